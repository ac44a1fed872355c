using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Rendering;

/// <summary>A light at its object's position that lights the models round it while the behaviour is enabled.</summary>
public class PointLight : Behaviour
{
    public Color color { get; set; } = Color.White;

    /// <summary>How far the light reaches, in world units; it fades to nothing there.</summary>
    public float range { get; set; } = 3f;

    public float intensity { get; set; } = 1f;
}
