using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Effects;

namespace Cindral.Game.Services;

/// <summary>The settings dialog of the pause button: music, sound and glow switches, kept when it closes.</summary>
public sealed class PauseDialog : YesNoDialog
{
    public Toggle? music;
    public Toggle? sound;
    public Toggle? glow;

    protected override void Start()
    {
        base.Start();
        onYesClick = OnMenu;
        onNoClick = OnContinue;
        music?.SetIsOnWithoutNotify(Music.Instance?.IsEnabled() ?? true);
        sound?.SetIsOnWithoutNotify(Sound.Instance?.IsEnabled() ?? true);
        glow?.SetIsOnWithoutNotify(Mbloom.IsSwitchedOn());
        music?.onValueChanged.AddListener(PlayToggleSound);
        sound?.onValueChanged.AddListener(PlayToggleSound);
        glow?.onValueChanged.AddListener(PlayToggleSound);
    }

    /// <summary>However the dialog closes, the back key included, the switches are kept.</summary>
    public override void Close()
    {
        if (isShowing) StoreToggles();
        base.Close();
    }

    private static void PlayToggleSound(bool _) => Sound.Instance?.PlayButton(Sound.Button.Default);

    private void OnContinue() => StoreToggles();

    private void OnMenu()
    {
        StoreToggles();
        SceneManager.LoadScene(0);
    }

    private void StoreToggles()
    {
        if (music is not null) Music.Instance?.SetEnabled(music.isOn, true);
        if (sound is not null) Sound.Instance?.SetEnabled(sound.isOn);
        if (glow is not null) Mbloom.SwitchOn(glow.isOn);
    }
}
