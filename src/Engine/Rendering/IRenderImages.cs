namespace Cindral.Engine.Rendering;

/// <summary>What an image effect draws with: temporary images, and drawing one image into another with a shader's pass.</summary>
public interface IRenderImages
{
    /// <summary>An image of this size for the rest of the frame; give it back with <see cref="ReleaseTemporary"/>.</summary>
    RenderTexture GetTemporary(int width, int height);

    void ReleaseTemporary(RenderTexture texture);

    /// <summary>Draws <paramref name="source"/> over the whole of <paramref name="destination"/> through pass <paramref name="pass"/> of the material's shader.</summary>
    void Blit(RenderTexture source, RenderTexture destination, Material material, int pass);
}
