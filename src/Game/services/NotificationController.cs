using Cindral.Engine.Graphics;
using Cindral.Engine.Scene;
using Cindral.Game.Core;
using Cindral.Game.Economy;
using Cindral.Game.Locale;
using Cindral.Game.Platform;

namespace Cindral.Game.Services;

/// <summary>
/// At quitting, asks the machine to remind the player a day later of the coins a day away
/// would bring. There is one such reminder: a new one takes the old one's place. The player
/// may switch reminders off in the settings; they are on until then.
/// </summary>
public sealed class NotificationController : Behaviour
{
    public const int OfflineEarningsNotificationId = 1384710384;
    public const int notificationAfterSeconds = 86400;

    private const string HeartIcon = "heart";
    private const string ChestPicture = "anp_chest_with_gold";

    public static NotificationController? Instance => Singleton<NotificationController>.Instance;

    protected override void Awake() => scene.Singletons.Claim(this, SingletonRule.First);

    /// <summary>Whether the player lets the game remind them; on unless switched off in the settings.</summary>
    public static bool IsReminderOn() => StoredKeys.ReminderEnabled.Get();

    /// <summary>Keeps the player's choice; switched off, a reminder scheduled at an earlier quit is called off at once.</summary>
    public static void SwitchReminder(bool on)
    {
        StoredKeys.ReminderEnabled.Set(on);
        if (!on) AppPlatform.Notifications.Cancel(OfflineEarningsNotificationId);
    }

    public void ScheduleOfflineEarningsNotification()
    {
        CancelOfflineEarningsNotification();
        if (!IsReminderOn()) return;
        var coins = HomeController.Instance?.CountOfflineEarnings(notificationAfterSeconds) ?? 0;
        OfflineEarningsNotification(TrimNumberText.TrimmNumber(coins));
    }

    public void OfflineEarningsNotification(string offlineEarningsValue)
    {
        var invitation = LocaliseManager.Instance?.GetTextForKey(TextKeys.rewardNotificationText) ?? TextKeys.rewardNotificationText;
        AppPlatform.Notifications.Schedule(new LocalNotification(
            OfflineEarningsNotificationId,
            notificationAfterSeconds,
            invitation + offlineEarningsValue + "!",
            "",
            "Ticker",
            Sound: true,
            Vibrate: true,
            Lights: true,
            HeartIcon,
            new Color(0, 0.5f, 0, 1),
            ChestPicture));
    }

    public void CancelOfflineEarningsNotification() => AppPlatform.Notifications.Cancel(OfflineEarningsNotificationId);
}
