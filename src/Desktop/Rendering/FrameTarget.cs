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

    /// <summary>
    /// As <see cref="NewTexture"/>, without the depth buffer: flat pictures never test depth,
    /// and in the software renderer a depth buffer costs as much memory as the colours.
    /// </summary>
    public unsafe RenderTexture2D NewFlatTexture(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var texture = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(texture.Id);
        texture.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(texture.Id, texture.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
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
