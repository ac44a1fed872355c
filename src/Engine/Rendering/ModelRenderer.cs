using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;

namespace Cindral.Engine.Rendering;

/// <summary>A 3D model in the world, drawn through the main camera with the object's transform.</summary>
public sealed class ModelRenderer : Component
{
    public Model? model { get; set; }

    /// <summary>Multiplies the model's own colours; alpha below 1 draws it see-through.</summary>
    public Color tint { get; set; } = Color.White;

    /// <summary>Drawn with the lit look when null; a material names another shader and its values.</summary>
    public Material? material { get; set; }

    public bool enabled { get; set; } = true;
}
