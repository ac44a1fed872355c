/*
 * Fills the reveal's pictures from showSprites, then plays one animation over them.
 */
using Cindral.Engine.Animation;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Core;
using Cindral.Game.Services;

namespace Cindral.Game.Board;

/// <summary>The reveal of a tower level never reached before: the two merged towers, the silhouette, then the new tower.</summary>
public sealed class MergePlane : Behaviour
{
    public Image? left;
    public Image? right;
    public Image? center;
    public Image? hide;
    public Sprite?[] showSprites = [];
    public Animator? anim;

    public void ShowMergePlane(int fromIndex)
    {
        Sound.Instance?.Play(Sound.Others.MergeNew, 1);
        var merged = SpriteAt(fromIndex);
        // The merged pair is at fromIndex and the new tower one above it, so fromIndex 2 shows
        // sprite 2 twice and reveals sprite 3.
        var reached = SpriteAt(fromIndex + 1);
        if (left is not null) left.sprite = merged;
        if (right is not null) right.sprite = merged;
        if (hide is not null)
        {
            hide.sprite = reached;
            // The silhouette is the new tower's own sprite under a blackout tint, so its outline
            // matches the centre picture.
            hide.color = Const.BlackoutColor;
        }
        if (center is not null) center.sprite = reached;
        anim?.Play("MergePlane");
    }

    /// <summary>
    /// An index outside the array yields null instead of throwing, as happens one past the last
    /// tower.
    /// </summary>
    private Sprite? SpriteAt(int index) => index >= 0 && index < showSprites.Length ? showSprites[index] : null;
}
