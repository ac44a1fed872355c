using System.Numerics;
using Cindral.Engine.Animation;
using Cindral.Engine.Scene;
using Cindral.Engine.Tweening;
using Cindral.Engine.UI;

namespace Cindral.Game.Content.UI;

/// <summary>How the game's panels move: dialogs pop in and shrink away, toasts rise and fade.</summary>
public static class Motion
{
    public const float DialogShowTime = 0.22f;
    public const float DialogHideTime = 0.16f;
    public const float ToastInTime = 0.2f;
    public const float ToastOutTime = 0.6f;

    public static readonly AnimationClip DialogHiding = new("DialogHide", DialogHideTime);

    /// <summary>Idle → "show" pops the panel in, back to Idle; Idle → "hide" shrinks it and fades the veil.</summary>
    public static AnimatorController Dialog(Transform panel, Image veil)
    {
        var veilColor = veil.color;
        return new AnimatorController("Idle")
            .State(new AnimatorState("Idle"))
            .State(new AnimatorState("Show", DialogShowTime, (_, t) =>
            {
                panel.localScale = Vector3.One * (0.8f + 0.2f * Ease.OutBack(t));
                veil.color = veilColor.WithAlpha(veilColor.a * t);
            }, next: "Idle"))
            .State(new AnimatorState("Hide", DialogHideTime, (_, t) =>
            {
                panel.localScale = Vector3.One * (1f - 0.25f * t);
                veil.color = veilColor.WithAlpha(veilColor.a * (1 - t));
            }))
            .OnTrigger("Idle", "show", "Show")
            .OnTrigger("Idle", "hide", "Hide");
    }

    /// <summary>The "show" flag slides the message up into place; clearing it lets it sink and shrink away.</summary>
    public static AnimatorController Toast(RectTransform plate)
    {
        var home = plate.anchoredPosition;
        void Place(float t)
        {
            plate.anchoredPosition = home + new Vector2(0, 60 * (1 - t));
            plate.transform.localScale = Vector3.One * (0.6f + 0.4f * t);
        }
        return new AnimatorController("Hidden")
            .State(new AnimatorState("Hidden", 0, (_, _) => Place(0)))
            .State(new AnimatorState("Showing", ToastInTime, (_, t) => Place(Ease.OutBack(t)), next: "Shown"))
            .State(new AnimatorState("Shown", 0, (_, _) => Place(1)))
            .State(new AnimatorState("Hiding", ToastOutTime, (_, t) => Place(1 - Ease.InQuad(t)), next: "Hidden"))
            .OnFlag("Hidden", "show", true, "Showing")
            .OnFlag("Hiding", "show", true, "Showing")
            .OnFlag("Showing", "show", false, "Hiding")
            .OnFlag("Shown", "show", false, "Hiding");
    }
}
