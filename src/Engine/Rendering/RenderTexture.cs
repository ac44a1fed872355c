namespace Cindral.Engine.Rendering;

/// <summary>An image drawn into: the camera's picture, a step of an image effect, or the window itself.</summary>
public class RenderTexture(int width, int height)
{
    public int width { get; } = width;

    public int height { get; } = height;
}
