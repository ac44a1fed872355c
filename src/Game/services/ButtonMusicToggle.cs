using Cindral.Engine.Store;

namespace Cindral.Game.Services;

/// <summary>The music switch: the current track stops or starts again at once.</summary>
public sealed class ButtonMusicToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        isOn = Music.Instance?.IsEnabled() ?? true;
        ShowState();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Music.Instance?.SetEnabled(isOn, true);
        // One save for each click, so the choice outlives a game that is killed.
        PlayerPrefs.Save();
    }
}
