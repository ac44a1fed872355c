using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Guide;

/// <summary>
/// A pointer's hand on the guide canvas: it hangs to the right of its fingertip, and turns to
/// hang to the left where the screen would cut it off, as over the buttons at the right edge.
/// </summary>
public sealed class GuideHand : Behaviour
{
    public Image? hand;
    public Sprite? fromLeft;
    public Sprite? fromRight;

    /// <summary>How far right of the fingertip the hand reaches when it hangs to the right.</summary>
    public float reach;

    protected override void LateUpdate()
    {
        if (hand is null || GetComponent<RectTransform>() is not { } tip || hand.GetComponent<RectTransform>() is not { } picture) return;
        var turned = tip.anchoredPosition.X + reach > Canvas.ReferenceWidth;
        hand.sprite = turned ? fromRight : fromLeft;
        var x = MathF.Abs(picture.anchoredPosition.X);
        picture.anchoredPosition = picture.anchoredPosition with { X = turned ? -x : x };
    }
}
