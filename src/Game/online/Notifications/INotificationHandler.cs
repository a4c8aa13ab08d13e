namespace Hollowtown.Game.Online.Notifications;

/// <summary>The platform's local notifications as the game uses them.</summary>
public interface INotificationHandler
{
    /// <summary>Raised on the main thread for a notification delivered while the game runs.</summary>
    event Action<INotificationData>? OnNotificationReceived;

    INotificationData CreateNotification();

    void ScheduleNotification(INotificationData notification);

    void CancelNotification(int id);

    void DismissNotification(int id);
}
