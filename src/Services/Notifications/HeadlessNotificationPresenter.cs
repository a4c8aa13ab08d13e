namespace Hollowtown.Services.Notifications;

/// <summary>Keeps the notifications on show in a list; used without a screen.</summary>
public sealed class HeadlessNotificationPresenter : INotificationPresenter
{
    private readonly List<ReceivedNotification> shown = [];

    public IReadOnlyList<ReceivedNotification> Shown => shown;

    public void Show(ReceivedNotification notification) => shown.Add(notification);

    public void Dismiss(int id) => shown.RemoveAll(n => n.Id == id);
}
