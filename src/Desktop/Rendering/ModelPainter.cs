using System.Numerics;
using Cindral.Engine.Rendering;
using Raylib_cs;
using EngineColor = Cindral.Engine.Graphics.Color;
using Material = Cindral.Engine.Rendering.Material;
using Model = Cindral.Engine.Rendering.Model;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws the frame's models, each baked into one mesh per set, with the lit material: solid
/// parts first, then (once whatever lies behind everything is drawn) see-through ones from the
/// farthest model to the nearest, so what is behind them shows. A see-through tint makes a whole
/// model see-through.
/// </summary>
internal sealed class ModelPainter(DrawTally tally) : IDisposable
{
    /// <summary>Where the sun shines from, in the engine's world: high, from the left and from the viewer's side.</summary>
    private static readonly Vector3 TowardsSun = new(-0.5f, 1f, -0.6f);

    private readonly BakedModels _baked = new();
    private readonly LitMaterial _material = new();
    // Sized for a full battle at the enemies' cap, so a busier frame than any before grows no list.
    private readonly List<Item> _solid = new(1024);
    private readonly List<Item> _seeThrough = new(256);
    // A cached delegate: sorting with a comparer object would wrap it in a new one every frame.
    private static readonly Comparison<Item> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    // Solid models nearest first, so the depth test turns away the pixels they hide before they are shaded.
    private static readonly Comparison<Item> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly record struct Item(BakedModel Model, Matrix4x4 World, EngineColor Tint, Material? Material, float Distance, float Reach);

    /// <summary>The lights that are on this frame; the world fills them as it gathers the models.</summary>
    public SceneLights Lights { get; } = new();

    public void Clear()
    {
        _solid.Clear();
        _seeThrough.Clear();
        Lights.Clear();
    }

    /// <summary>Adds a model to draw; <paramref name="pixelsPerUnit"/> is how many pixels one unit covers one unit in front of the eye.</summary>
    public void Add(ModelRenderer renderer, Model model, Pose pose, Vector3 eye, float pixelsPerUnit)
    {
        var baked = _baked.Of(model, pose, eye, pixelsPerUnit);
        var item = new Item(baked, Handedness.ToRaylib(pose.Matrix), renderer.tint, renderer.material, Vector3.Distance(pose.Position, eye),
            baked.Radius * BakedModels.Largest(pose.Scale));
        var faded = renderer.tint.a < 1f;
        if (!faded && baked.Solid.Length > 0) _solid.Add(item);
        if (faded || baked.SeeThrough.Length > 0) _seeThrough.Add(item);
    }

    /// <summary>Draws the solid parts of what was added, inside a 3D view that has begun.</summary>
    public void DrawSolid(Vector3 raylibEye)
    {
        _material.SetScene(Handedness.ToRaylib(TowardsSun), raylibEye, Lights);
        _solid.Sort(NearestFirst);
        foreach (var item in _solid) Draw(item.Model.Solid, item);
    }

    /// <summary>Draws the see-through parts, after <see cref="DrawSolid"/>.</summary>
    public void DrawSeeThrough()
    {
        if (_seeThrough.Count == 0) return;
        _seeThrough.Sort(FarthestFirst);
        // See-through parts are depth-tested but leave the depth alone, so they never hide each other.
        Rlgl.DisableDepthMask();
        foreach (var item in _seeThrough)
        {
            if (item.Tint.a < 1f) Draw(item.Model.Solid, item);
            Draw(item.Model.SeeThrough, item);
        }
        Rlgl.EnableDepthMask();
    }

    private void Draw(Mesh[] meshes, Item item)
    {
        var lights = Lights.Reaching(item.World.Translation, item.Reach);
        for (var i = 0; i < meshes.Length; i++)
        {
            tally.Mesh(meshes[i].TriangleCount);
            _material.Draw(meshes[i], item.World, item.Tint, item.Material, lights);
        }
    }

    public void Dispose()
    {
        _material.Dispose();
        _baked.Dispose();
    }
}
