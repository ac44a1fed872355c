using Cindral.Desktop.Window;
using Cindral.Engine.Rendering;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Raylib_cs;
using Camera = Cindral.Engine.Rendering.Camera;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws a frame of the scene into the window: the dark frame, then inside the letterbox
/// the world through the main camera (through the camera's image effect when it has one
/// switched on), unless a canvas hides all of it, and the canvases over it. Create it after the window opens; call
/// <see cref="Draw"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color Frame = new(10, 11, 17, 255);

    private readonly FrameTarget _target = new();
    private readonly WorldRenderer _world;
    private readonly CanvasRenderer _canvases;
    private readonly PictureCache _pictures;
    private readonly RenderImagePool _images;
    private WindowImage? _window;

    public SceneRenderer(FontLibrary fonts)
    {
        var text = new TextPainter(fonts, Tally);
        var painter = new VectorPainter(text);
        var clip = new ScissorStack();
        _pictures = new PictureCache(painter, clip, _target, Tally);
        _world = new WorldRenderer(_pictures, clip, _target, Tally);
        _canvases = new CanvasRenderer(painter, _pictures, text, clip);
        _images = new RenderImagePool(_target);
    }

    /// <summary>What the last drawn frame sent to the screen.</summary>
    public DrawTally Tally { get; } = new();

    public void Draw(Scene scene, Letterbox box)
    {
        Tally.Clear();
        _pictures.NextFrame();
        Raylib.ClearBackground(Frame);
        // Flat shapes come in either winding; only the 3D view culls back faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (!_canvases.HidesWorld(scene, box))
        {
            Tally.WorldDrawn();
            if (EffectOf(Camera.main) is { } effect) DrawThrough(effect, scene, box);
            else _world.Draw(scene, box);
        }
        _canvases.Draw(scene, box);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _images.EndFrame();
    }

    private static ImageEffect? EffectOf(Camera? camera) =>
        camera.Exists() && camera.GetComponent<ImageEffect>() is { isActiveAndEnabled: true } effect ? effect : null;

    /// <summary>The world into an image the letterbox's size in pixels, then through the effect into the letterbox.</summary>
    private void DrawThrough(ImageEffect effect, Scene scene, Letterbox box)
    {
        var scale = _target.PixelsPerPoint;
        var width = Math.Max(1, (int)MathF.Round(box.Area.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(box.Area.Height * scale));
        Tally.ThroughEffect();
        var source = _images.GetTemporary(width, height);
        _target.Begin(((PooledImage)source).Native);
        Raylib.ClearBackground(Frame);
        _world.Draw(scene, new Letterbox(new Rectangle(0, 0, width, height), width / Canvas.ReferenceWidth));
        _target.End();
        if (_window is null || !_window.Is(box.Area, width, height))
            _window = new WindowImage(box.Area, width, height);
        effect.OnRenderImage(source, _window, _images);
        _images.ReleaseTemporary(source);
    }

    public void Dispose()
    {
        _world.Dispose();
        _pictures.Dispose();
        _images.Dispose();
    }
}
