using System.Numerics;
using Cindral.Engine.Rendering;
using Raylib_cs;
using Model = Cindral.Engine.Rendering.Model;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws the frame's models part by part with the lit material: solid ones first, then the
/// see-through ones from the farthest to the nearest, so what is behind them shows.
/// </summary>
internal sealed class ModelPainter : IDisposable
{
    /// <summary>Where the sun shines from, in the engine's world: high, from the left and from the viewer's side.</summary>
    private static readonly Vector3 TowardsSun = new(-0.5f, 1f, -0.6f);

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitMaterial _material = new();
    private readonly List<Item> _solid = [];
    private readonly List<Item> _seeThrough = [];
    // A cached delegate: sorting with a comparer object would wrap it in a new one every frame.
    private static readonly Comparison<Item> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly record struct Item(ModelRenderer Renderer, Matrix4x4 World, float Distance);

    public void Clear()
    {
        _solid.Clear();
        _seeThrough.Clear();
    }

    public void Add(ModelRenderer renderer, Model model, Pose pose, Vector3 eye)
    {
        var item = new Item(renderer, pose.Matrix, Vector3.Distance(pose.Position, eye));
        (IsSeeThrough(renderer, model) ? _seeThrough : _solid).Add(item);
    }

    /// <summary>Draws what was added, inside a 3D view that has begun.</summary>
    public void Draw(Vector3 raylibEye)
    {
        _material.SetScene(Handedness.ToRaylib(TowardsSun), raylibEye);
        foreach (var item in _solid) DrawItem(item);
        if (_seeThrough.Count == 0) return;
        _seeThrough.Sort(FarthestFirst);
        // See-through parts are depth-tested but leave the depth alone, so they never hide each other.
        Rlgl.DisableDepthMask();
        foreach (var item in _seeThrough) DrawItem(item);
        Rlgl.EnableDepthMask();
    }

    private void DrawItem(Item item)
    {
        var tint = item.Renderer.tint;
        var parts = item.Renderer.model!.parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var local = Matrix4x4.CreateScale(part.scale) * Matrix4x4.CreateFromQuaternion(part.turn) * Matrix4x4.CreateTranslation(part.position);
            var world = _meshes.Centring(part.primitive) * local * item.World;
            _material.Draw(_meshes.Mesh(part.primitive), Handedness.ToRaylib(world), part.color.Times(tint).ToRaylib());
        }
    }

    private static bool IsSeeThrough(ModelRenderer renderer, Model model)
    {
        if (renderer.tint.a < 1f) return true;
        var parts = model.parts;
        for (var i = 0; i < parts.Count; i++)
            if (parts[i].color.a < 1f) return true;
        return false;
    }

    public void Dispose()
    {
        _material.Dispose();
        _meshes.Dispose();
    }
}
