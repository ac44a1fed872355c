using Cindral.Engine.Store;

namespace Cindral.Game.Services;

/// <summary>The sound switch: its click is heard before sound goes off.</summary>
public sealed class ButtonSoundToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        isOn = Sound.Instance?.IsEnabled() ?? true;
        ShowState();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Sound.Instance?.SetEnabled(isOn);
        // One save for each click, so the choice outlives a game that is killed.
        PlayerPrefs.Save();
    }
}
