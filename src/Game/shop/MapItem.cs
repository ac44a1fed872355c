using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;
using Cindral.Engine.UI;

namespace Cindral.Game.Shop;

/// <summary>One place of the stage map: open where the player fights now, covered once passed, locked ahead.</summary>
public sealed class MapItem : Behaviour
{
    public Image? hideImage;
    public Image? lockImage;
    public Sprite? locked;
    public Sprite? inactive;
    public Label? itemName;
    public Color textActiveColor = Color.White;
    public Color textInactiveColor = Color.White;
    public Color textLockedColor = Color.White;

    /// <summary>The current stage's place: nothing covers it.</summary>
    public void SetActive()
    {
        lockImage?.gameObject.SetActive(false);
        hideImage?.gameObject.SetActive(false);
        Colour(textActiveColor);
    }

    /// <summary>A passed place: covered, without a lock.</summary>
    public void SetInactive()
    {
        lockImage?.gameObject.SetActive(false);
        Cover(inactive);
        Colour(textInactiveColor);
    }

    /// <summary>A place still ahead: covered and locked.</summary>
    public void SetLocked()
    {
        lockImage?.gameObject.SetActive(true);
        Cover(locked);
        Colour(textLockedColor);
    }

    private void Cover(Sprite? sprite)
    {
        if (hideImage is null) return;
        hideImage.gameObject.SetActive(true);
        hideImage.sprite = sprite;
    }

    private void Colour(Color color)
    {
        if (itemName is not null) itemName.color = color;
    }
}
