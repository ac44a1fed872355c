using System.Numerics;
using Cindral.Desktop.Window;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Raylib_cs;
using Camera = Cindral.Engine.Rendering.Camera;
using EngineColor = Cindral.Engine.Graphics.Color;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws the world as the main camera sees it into the letterbox: its sky, then the models
/// of every active object, then the flat pictures standing in the world, in sorting order.
/// </summary>
internal sealed class WorldRenderer(PictureCache pictures, ScissorStack clip, FrameTarget target, DrawTally tally) : IDisposable
{
    private static readonly Raylib_cs.Color NoCamera = new(18, 20, 30, 255);

    private readonly ModelPainter _models = new(tally);
    private readonly WorldCover _cover = new();
    // Sized for a full battle's health bars and numbers, so a busier frame than any before grows no list.
    private readonly List<Billboard> _billboards = new(512);
    private float _pixelsPerUnit;

    private readonly record struct Billboard(SpriteRenderer Renderer, Vector3 Screen, Rectangle Window, int Index);

    public void Draw(Scene scene, Letterbox box)
    {
        var camera = Camera.main;
        if (!camera.Exists() || !camera.gameObject.activeInHierarchy)
        {
            Raylib.DrawRectangleRec(box.Area, NoCamera);
            return;
        }
        var eye = camera.transform.position;
        _models.Clear();
        _billboards.Clear();
        // Real pixels, not canvas units: a smaller window needs fewer faces for the same look.
        _pixelsPerUnit = camera.PixelsPerUnitAt(1) * box.Scale;
        _cover.Clear();
        var roots = scene.roots;
        var transform = CanvasTransform.For(box);
        for (var i = 0; i < roots.Count; i++) Gather(roots[i], Pose.Identity, camera, eye, transform);

        var raylibEye = WorldView.Begin(camera, new Pose(eye, camera.transform.rotation, Vector3.One), box, target);
        _cover.Lay(box.Area);
        _models.DrawSolid(raylibEye);
        // Behind the solid models, so only the pixels they leave bare are shaded; see-through parts show it.
        DrawSky(camera.backgroundColor, box.Area);
        _models.DrawSeeThrough();
        WorldView.End(target);
        DrawBillboards(box);
    }

    private static void DrawSky(EngineColor background, Rectangle area)
    {
        // A gentle fall-off towards the horizon gives the flat colour some depth.
        var top = background.Times(new EngineColor(1.08f, 1.08f, 1.08f)).ToRaylib();
        var bottom = background.Times(new EngineColor(0.9f, 0.9f, 0.9f)).ToRaylib();
        var sky = new Rectangle((int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        ViewQuads.Begin();
        ViewQuads.Quad(sky, area, ViewQuads.Farthest, top, bottom);
        ViewQuads.End();
    }

    private void Gather(GameObject node, Pose parent, Camera camera, Vector3 eye, CanvasTransform transform)
    {
        if (!node.activeSelf) return;
        var pose = parent.Then(node.transform);
        var components = node.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas: return; // screen UI has nothing to draw in the world
                case ModelRenderer { enabled: true, model: { } model } renderer:
                    _models.Add(renderer, model, pose, eye, _pixelsPerUnit);
                    break;
                case PointLight { isActiveAndEnabled: true } light:
                    _models.Lights.Add(light, pose.Position);
                    break;
                case SpriteRenderer { enabled: true, sprite: not null } renderer:
                    var screen = camera.WorldToScreenPoint(pose.Position);
                    if (screen.Z <= camera.nearClipPlane) break;
                    var size = renderer.size * new Vector2(pose.Scale.X, pose.Scale.Y) * camera.PixelsPerUnitAt(screen.Z);
                    var window = transform.Apply(new Rect(screen.X - size.X / 2, screen.Y - size.Y / 2, size.X, size.Y));
                    _billboards.Add(new Billboard(renderer, screen, window, _billboards.Count));
                    _cover.Add(renderer.sprite, window, renderer.color);
                    break;
            }
        }
        var children = node.transform.children;
        for (var i = 0; i < children.Count; i++) Gather(children[i].gameObject, pose, camera, eye, transform);
    }

    private void DrawBillboards(Letterbox box)
    {
        if (_billboards.Count == 0) return;
        _billboards.Sort(DrawOrder);
        clip.Reset(box.Area);
        foreach (var billboard in _billboards) pictures.Draw(billboard.Renderer.sprite!, billboard.Window, billboard.Renderer.color);
        clip.End();
    }

    /// <summary>By sorting order; within one, the farther first; then in hierarchy order. Cached, so sorting allocates nothing.</summary>
    private static readonly Comparison<Billboard> DrawOrder = static (a, b) =>
    {
        var order = a.Renderer.sortingOrder.CompareTo(b.Renderer.sortingOrder);
        if (order != 0) return order;
        var depth = b.Screen.Z.CompareTo(a.Screen.Z);
        return depth != 0 ? depth : a.Index.CompareTo(b.Index);
    };

    public void Dispose() => _models.Dispose();
}
