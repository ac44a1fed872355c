using Cindral.Engine.Store;

namespace Cindral.Game.Services;

/// <summary>The reminder switch: switched off, the reminder scheduled at an earlier quit is called off at once.</summary>
public sealed class ButtonReminderToggle : TButton
{
    protected override void OnEnable()
    {
        isOn = NotificationController.IsReminderOn();
        ShowState();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        NotificationController.SwitchReminder(isOn);
        PlayerPrefs.Save();
    }
}
