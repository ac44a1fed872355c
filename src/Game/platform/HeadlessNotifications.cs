namespace Cindral.Game.Platform;

/// <summary>The notifications of a game with no window: the pending ones by identity, so a test can look at them.</summary>
public sealed class HeadlessNotifications : INotificationService
{
    public Dictionary<int, LocalNotification> Pending { get; } = [];

    public void Schedule(LocalNotification notification) => Pending[notification.Id] = notification;

    public void Cancel(int id) => Pending.Remove(id);
}
