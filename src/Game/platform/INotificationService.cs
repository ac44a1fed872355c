namespace Cindral.Game.Platform;

/// <summary>The machine's local notifications: schedule one, or call a pending one off by its identity.</summary>
public interface INotificationService
{
    void Schedule(LocalNotification notification);

    void Cancel(int id);
}
