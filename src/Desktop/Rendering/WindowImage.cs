using Raylib_cs;
using RenderTexture = Cindral.Engine.Rendering.RenderTexture;

namespace Cindral.Desktop.Rendering;

/// <summary>The letterbox of the window, as the last image an effect draws into.</summary>
internal sealed class WindowImage(Rectangle area, int pixelWidth, int pixelHeight) : RenderTexture(pixelWidth, pixelHeight)
{
    /// <summary>Where on the window, in points.</summary>
    public Rectangle Area { get; } = area;
}
