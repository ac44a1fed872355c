using System.Numerics;
using Raylib_cs;
using Model = Cindral.Engine.Rendering.Model;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// A model's parts merged into uploaded meshes in the model's own raylib space, so a whole
/// model is one draw: its solid parts in one set, its see-through parts in another, since
/// those must be drawn after everything solid.
/// </summary>
internal sealed class BakedModel : IDisposable
{
    private BakedModel(Mesh[] solid, Mesh[] seeThrough)
    {
        Solid = solid;
        SeeThrough = seeThrough;
    }

    public Mesh[] Solid { get; }

    public Mesh[] SeeThrough { get; }

    public static BakedModel Bake(Model model, PrimitiveShapes shapes)
    {
        var solid = new MeshBuilder();
        var seeThrough = new MeshBuilder();
        foreach (var part in model.parts)
        {
            var local = Matrix4x4.CreateScale(part.scale) * Matrix4x4.CreateFromQuaternion(part.turn) * Matrix4x4.CreateTranslation(part.position);
            (part.color.a < 1f ? seeThrough : solid).Add(shapes.Of(part.primitive), Handedness.Mirrored(local), part.color.ToRaylib());
        }
        return new BakedModel(solid.Build(), seeThrough.Build());
    }

    public void Dispose()
    {
        foreach (var mesh in Solid) Raylib.UnloadMesh(mesh);
        foreach (var mesh in SeeThrough) Raylib.UnloadMesh(mesh);
    }
}
