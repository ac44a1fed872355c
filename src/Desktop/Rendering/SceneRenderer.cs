using Cindral.Desktop.Window;
using Cindral.Engine.Scene;
using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Draws a frame of the scene into the window: the dark frame, then inside the letterbox
/// the world through the main camera and the canvases over it. Create it after the window
/// opens; call <see cref="Draw"/> between BeginDrawing and EndDrawing.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color Frame = new(10, 11, 17, 255);

    private readonly WorldRenderer _world;
    private readonly CanvasRenderer _canvases;
    private readonly PictureCache _pictures;

    public SceneRenderer(FontLibrary fonts)
    {
        var text = new TextPainter(fonts);
        var painter = new VectorPainter(text);
        var clip = new ScissorStack();
        _pictures = new PictureCache(painter, clip);
        _world = new WorldRenderer(_pictures, clip);
        _canvases = new CanvasRenderer(painter, _pictures, text, clip);
    }

    public void Draw(Scene scene, Letterbox box)
    {
        _pictures.NextFrame();
        Raylib.ClearBackground(Frame);
        // Flat shapes come in either winding; only the 3D view culls back faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _world.Draw(scene, box);
        _canvases.Draw(scene, box);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _world.Dispose();
        _pictures.Dispose();
    }
}
