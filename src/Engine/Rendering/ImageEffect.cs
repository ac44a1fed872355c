using Cindral.Engine.Scene;

namespace Cindral.Engine.Rendering;

/// <summary>A behaviour on the camera's object that reworks the camera's finished picture each frame it is enabled.</summary>
public abstract class ImageEffect : Behaviour
{
    /// <summary>After the world is drawn, before the canvases: turns <paramref name="source"/> into <paramref name="destination"/>.</summary>
    public abstract void OnRenderImage(RenderTexture source, RenderTexture destination, IRenderImages images);
}
