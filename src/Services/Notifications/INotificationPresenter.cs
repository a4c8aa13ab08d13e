namespace Hollowtown.Services.Notifications;

/// <summary>Shows due notifications inside the game, and takes them away again.</summary>
public interface INotificationPresenter
{
    void Show(ReceivedNotification notification);

    void Dismiss(int id);
}
