using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Rendering;

/// <summary>A 3D model in the world, drawn through the main camera with the object's transform.</summary>
public sealed class ModelRenderer : Component
{
    public Model? model { get; set; }

    /// <summary>Multiplies the model's own colours; alpha below 1 draws it see-through.</summary>
    public Color tint { get; set; } = Color.White;

    public bool enabled { get; set; } = true;
}
