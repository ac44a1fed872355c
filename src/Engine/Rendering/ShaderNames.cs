namespace Cindral.Engine.Rendering;

/// <summary>The shaders the window knows, by the names materials give them.</summary>
public static class ShaderNames
{
    /// <summary>The lit look with a ripple pattern laid over it in world space, moved by the "_MainTex" texture offset.</summary>
    public const string Rippled = "Rippled";

    /// <summary>Bloom: pass 0 bright pass and downsample, 1 blur to half, 2 upsample, 3 combine.</summary>
    public const string FastBloom = "FastBloom";
}
