using System.Numerics;
using Cindral.Engine.Rendering;
using Cindral.Engine.Store;
using Cindral.Game.Core;

namespace Cindral.Game.Effects;

/// <summary>
/// The camera's glow: what is brighter than <see cref="threshold"/> is taken out at a quarter
/// of the picture's size, blurred down and back up, and laid over the picture again. The
/// player can switch it off in the settings; the choice is kept.
/// </summary>
public sealed class Mbloom : ImageEffect
{
    public const int BrightPass = 0, BlurPass = 1, UpsamplePass = 2, CombinePass = 3;

    public float threshold = 0.25f;
    public float intensity = 1f;
    public float blurSize = 1f;
    public int blurIterations = 2;
    public Material fastBloomMaterial = new(ShaderNames.FastBloom);

    /// <summary>Whether the player wants the glow; on until switched off.</summary>
    public static bool IsSwitchedOn() => StoredKeys.BloomEnabled.Get();

    /// <summary>Whether the camera's glow is drawn now: the player's wish, unless the window left it out.</summary>
    public static bool IsOn() => Camera.main?.GetComponent<Mbloom>() is { } glow ? glow.enabled : IsSwitchedOn();

    /// <summary>Whether the player has ever set the switch; until then the window may leave the glow out where it costs too much.</summary>
    public static bool IsChosen() => StoredKeys.BloomEnabled.IsStored();

    /// <summary>Keeps the player's choice and applies it to the camera's glow at once.</summary>
    public static void SwitchOn(bool on)
    {
        StoredKeys.BloomEnabled.Set(on);
        PlayerPrefs.Save();
        if (Camera.main?.GetComponent<Mbloom>() is { } bloom) bloom.enabled = on;
    }

    protected override void Awake() => enabled = IsSwitchedOn();

    public override void OnRenderImage(RenderTexture source, RenderTexture destination, IRenderImages images)
    {
        var current = images.GetTemporary(source.width / 4, source.height / 4);
        fastBloomMaterial.SetFloat("_Spread", blurSize);
        fastBloomMaterial.SetVector("_ThresholdParams", new Vector4(1, -threshold, 0, 0));
        images.Blit(source, current, fastBloomMaterial, BrightPass);
        for (var i = 1; i < blurIterations; i++)
            current = Step(images, current, current.width / 2, current.height / 2, BlurPass);
        for (var i = 1; i < blurIterations; i++)
            current = Step(images, current, current.width * 2, current.height * 2, UpsamplePass);
        fastBloomMaterial.SetFloat("_BloomIntensity", intensity);
        fastBloomMaterial.SetTexture("_BloomTex", current);
        images.Blit(source, destination, fastBloomMaterial, CombinePass);
        fastBloomMaterial.SetTexture("_BloomTex", null);
        images.ReleaseTemporary(current);
    }

    private RenderTexture Step(IRenderImages images, RenderTexture current, int width, int height, int pass)
    {
        var next = images.GetTemporary(width, height);
        fastBloomMaterial.SetFloat("_Spread", blurSize);
        images.Blit(current, next, fastBloomMaterial, pass);
        images.ReleaseTemporary(current);
        return next;
    }
}
