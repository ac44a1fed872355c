using Cindral.Engine.Scene;

namespace Cindral.Game.Services;

/// <summary>
/// The settings dialog of the pause button: the sound and music switches and volumes, the glow and
/// full-screen switches, and the progress page (the progress files, the reminder, privacy). Each
/// switch takes effect as it is clicked; the sound and music switches are kept again however it closes.
/// </summary>
public sealed class PauseDialog : YesNoDialog
{
    public ButtonMusicToggle? music;
    public ButtonSoundToggle? sound;
    public ButtonGlowToggle? glow;
    public ButtonFullScreenToggle? fullScreen;
    public ButtonReminderToggle? reminder;

    protected override void Start()
    {
        base.Start();
        onYesClick = OnMenu;
        onNoClick = OnContinue;
    }

    /// <summary>However the dialog closes, the back key included, the switches are kept.</summary>
    public override void Close()
    {
        if (isShowing) StoreToggles();
        base.Close();
    }

    private void OnContinue() => StoreToggles();

    private void OnMenu()
    {
        StoreToggles();
        SceneManager.LoadScene(0);
    }

    private void StoreToggles()
    {
        if (music is not null) Music.Instance?.SetEnabled(music.IsOn, true);
        if (sound is not null) Sound.Instance?.SetEnabled(sound.IsOn);
    }
}
