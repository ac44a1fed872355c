using Raylib_cs;
using RenderTexture = Cindral.Engine.Rendering.RenderTexture;

namespace Cindral.Desktop.Rendering;

/// <summary>The letterbox of the window, as the last image an effect draws into.</summary>
internal sealed class WindowImage(Rectangle area, int pixelWidth, int pixelHeight) : RenderTexture(pixelWidth, pixelHeight)
{
    /// <summary>Where on the window, in points.</summary>
    public Rectangle Area { get; } = area;

    /// <summary>Whether it stands for this letterbox at this size; compared field by field, as a rectangle's own equality boxes its numbers.</summary>
    public bool Is(Rectangle area, int pixelWidth, int pixelHeight) =>
        Area.X == area.X && Area.Y == area.Y && Area.Width == area.Width && Area.Height == area.Height && width == pixelWidth && height == pixelHeight;
}
