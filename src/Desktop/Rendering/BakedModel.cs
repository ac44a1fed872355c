using System.Numerics;
using Raylib_cs;
using Cindral.Engine.Rendering;
using Model = Cindral.Engine.Rendering.Model;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// A model's parts merged into uploaded meshes in the model's own raylib space, so a whole
/// model is one draw: its solid parts in one set, its see-through parts in another, since
/// those must be drawn after everything solid.
/// </summary>
internal sealed class BakedModel : IDisposable
{
    private BakedModel(Mesh[] solid, Mesh[] seeThrough, float radius)
    {
        Solid = solid;
        SeeThrough = seeThrough;
        Radius = radius;
    }

    public Mesh[] Solid { get; }

    public Mesh[] SeeThrough { get; }

    /// <summary>The radius round the model's origin that holds every part, at scale one.</summary>
    public float Radius { get; }

    /// <summary>
    /// The model cut for a size on screen: each part gets the coarsest detail that still looks
    /// round at its radius in pixels, as <paramref name="pixelRadiusOf"/> tells it. The builders
    /// are lent, and empty again afterwards, so baking keeps reusing their buffers.
    /// </summary>
    public static BakedModel Bake(Model model, PrimitiveShapes shapes, MeshBuilder solid, MeshBuilder seeThrough, Func<ModelPart, float> pixelRadiusOf)
    {
        // Indexed, not enumerated: an enumerator of the parts' list would be garbage.
        var parts = model.parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var local = Matrix4x4.CreateScale(part.scale) * Matrix4x4.CreateFromQuaternion(part.turn) * Matrix4x4.CreateTranslation(part.position);
            var shape = shapes.Of(part.primitive, PrimitiveShapes.DetailFor(pixelRadiusOf(part)));
            (part.color.a < 1f ? seeThrough : solid).Add(shape, Handedness.Mirrored(local), part.color.ToRaylib());
        }
        return new BakedModel(solid.Build(), seeThrough.Build(), RadiusOf(model));
    }

    /// <summary>The radius of a sphere round the model's origin that holds every part.</summary>
    public static float RadiusOf(Model model)
    {
        var radius = 1e-3f;
        var parts = model.parts;
        for (var i = 0; i < parts.Count; i++) radius = MathF.Max(radius, parts[i].position.Length() + parts[i].scale.Length() / 2);
        return radius;
    }

    public static float PartRadius(ModelPart part) => MathF.Max(MathF.Abs(part.scale.X), MathF.Max(MathF.Abs(part.scale.Y), MathF.Abs(part.scale.Z))) / 2;

    public void Dispose()
    {
        foreach (var mesh in Solid) Raylib.UnloadMesh(mesh);
        foreach (var mesh in SeeThrough) Raylib.UnloadMesh(mesh);
    }
}
