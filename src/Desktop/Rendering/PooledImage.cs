using Raylib_cs;
using RenderTexture = Cindral.Engine.Rendering.RenderTexture;

namespace Cindral.Desktop.Rendering;

/// <summary>A temporary image of the window's image effects, an uploaded texture kept for reuse at its size.</summary>
internal sealed class PooledImage(RenderTexture2D native) : RenderTexture(native.Texture.Width, native.Texture.Height)
{
    public RenderTexture2D Native { get; } = native;

    /// <summary>The frame it was last taken in; one left unused for a frame is let go.</summary>
    public int LastUsed { get; set; }
}
