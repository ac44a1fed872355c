using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Rendering;

/// <summary>A 3D model of the world, named by id: the window builds the shape for each id once.</summary>
public sealed class ModelRenderer : Component
{
    public string model { get; set; } = "";

    /// <summary>Multiplies the model's own colours; alpha below 1 draws it see-through.</summary>
    public Color tint { get; set; } = Color.White;

    public bool enabled { get; set; } = true;
}
