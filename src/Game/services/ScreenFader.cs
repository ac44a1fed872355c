using Cindral.Engine.Animation;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Services;

/// <summary>A picture over the whole screen that darkens it before the scene changes.</summary>
public sealed class ScreenFader : Behaviour
{
    public const float FadeTime = 0.37f;
    public const string FadeOutTrigger = "fade_out";

    public Animator? anim;
    public Image? image;

    public static ScreenFader? Instance => Singleton<ScreenFader>.Instance;

    public bool IsFading { get; private set; }

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.Latest);

    /// <summary>Darkens the screen and runs <paramref name="then"/> once it is dark; a second call meanwhile is ignored.</summary>
    public void FadeOut(Timer.Task then)
    {
        if (IsFading) return;
        IsFading = true;
        anim?.SetTrigger(FadeOutTrigger);
        if (image is not null) image.enabled = true;
        Timer.Schedule(this, FadeTime, then);
    }
}
