using Cindral.Engine.Scene;
using Cindral.Engine.UI;
using Cindral.Game.Effects;

namespace Cindral.Game.Services;

/// <summary>The settings dialog of the pause button: music, sound, glow and reminder switches, kept when it closes.</summary>
public sealed class PauseDialog : YesNoDialog
{
    public Toggle? music;
    public Toggle? sound;
    public Toggle? glow;
    public Toggle? reminder;

    protected override void Start()
    {
        base.Start();
        onYesClick = OnMenu;
        onNoClick = OnContinue;
        music?.SetIsOnWithoutNotify(Music.Instance?.IsEnabled() ?? true);
        sound?.SetIsOnWithoutNotify(Sound.Instance?.IsEnabled() ?? true);
        reminder?.SetIsOnWithoutNotify(NotificationController.IsReminderOn());
        music?.onValueChanged.AddListener(PlayToggleSound);
        sound?.onValueChanged.AddListener(PlayToggleSound);
        glow?.onValueChanged.AddListener(PlayToggleSound);
        reminder?.onValueChanged.AddListener(PlayToggleSound);
    }

    /// <summary>The glow switch shows what the camera does now, which the window may have decided for the player.</summary>
    public override void Show()
    {
        glow?.SetIsOnWithoutNotify(Mbloom.IsOn());
        base.Show();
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
        // Only a change is the player's choice; an untouched switch leaves the glow to the window.
        if (glow is not null && glow.isOn != Mbloom.IsOn()) Mbloom.SwitchOn(glow.isOn);
        if (reminder is not null && reminder.isOn != NotificationController.IsReminderOn()) NotificationController.SwitchReminder(reminder.isOn);
    }
}
