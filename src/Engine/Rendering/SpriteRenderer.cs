using System.Numerics;
using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Engine.Rendering;

/// <summary>A flat picture in the world, drawn facing the camera after the 3D world, in sorting order.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite { get; set; }

    /// <summary>Width and height in world units, before the object's scale.</summary>
    public Vector2 size { get; set; } = Vector2.One;

    public Color color { get; set; } = Color.White;

    public int sortingOrder { get; set; }

    public bool enabled { get; set; } = true;
}
