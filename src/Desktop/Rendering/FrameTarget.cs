using Raylib_cs;

namespace Cindral.Desktop.Rendering;

/// <summary>
/// Where the frame is being drawn: the window, or a texture standing in for it while an image
/// effect works on the camera's picture. Painting a picture into its own texture mid-frame
/// resumes the one drawn into.
/// </summary>
internal sealed class FrameTarget
{
    private RenderTexture2D? _texture;

    /// <summary>Pixels of the drawing surface per point of the 2D drawing.</summary>
    public float PixelsPerPoint => _texture is null ? Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()) : 1f;

    public int PixelWidth => _texture?.Texture.Width ?? Raylib.GetRenderWidth();

    public int PixelHeight => _texture?.Texture.Height ?? Raylib.GetRenderHeight();

    /// <summary>
    /// A new texture to draw into, made without losing what was drawn: making one binds other
    /// framebuffers without drawing the queued shapes first, which would then land on whatever
    /// is bound when they are drawn (the window, under the world's picture).
    /// </summary>
    public RenderTexture2D NewTexture(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var texture = Raylib.LoadRenderTexture(width, height);
        Resume();
        return texture;
    }

    public void Begin(RenderTexture2D texture)
    {
        _texture = texture;
        Raylib.BeginTextureMode(texture);
    }

    public void End()
    {
        _texture = null;
        Raylib.EndTextureMode();
    }

    /// <summary>Back to the texture being drawn into, after something drew into another.</summary>
    public void Resume()
    {
        if (_texture is { } texture) Raylib.BeginTextureMode(texture);
    }
}
