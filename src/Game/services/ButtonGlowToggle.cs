using Cindral.Game.Effects;

namespace Cindral.Game.Services;

/// <summary>The glow switch: it shows what the camera does now, which the window may have decided; only a click makes it the player's choice.</summary>
public sealed class ButtonGlowToggle : TButton
{
    protected override void OnEnable()
    {
        isOn = Mbloom.IsOn();
        ShowState();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Mbloom.SwitchOn(isOn);
    }
}
