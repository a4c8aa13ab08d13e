/*
 * Translates between the game's notification interface and the desktop platform object. Outgoing
 * notifications are created here, filled in by the caller and handed to the platform on
 * scheduling; delivered ones come back through the platform's event and are wrapped before being
 * raised again. Register the channel before creating notifications, and call Update regularly.
 */
using Hollowtown.Services.Notifications;

namespace Hollowtown.Game.Online.Notifications;

/// <summary>The game's notification handler over the desktop's local notifications.</summary>
public sealed class DesktopNotificationHandler : INotificationHandler, IDisposable
{
    public const string ChannelId = "game_channel0";

    private readonly DesktopNotifications platform;

    public DesktopNotificationHandler(DesktopNotifications platform)
    {
        this.platform = platform;
        platform.OnNotificationReceived += Received;
    }

    public event Action<INotificationData>? OnNotificationReceived;

    public string DefaultChannelId { get; private set; } = "";

    public void CreateNotificationChannel()
    {
        platform.RegisterChannel(new NotificationChannel(ChannelId, "Default Game Channel", 4, "Generic notifications"));
        DefaultChannelId = ChannelId;
    }

    /// <summary>
    /// The channel is copied at creation, so a notification made before CreateNotificationChannel
    /// does not pick up the default channel afterwards.
    /// </summary>
    public INotificationData CreateNotification() => new DesktopNotificationData { DeliveredChannel = DefaultChannelId };

    public void ScheduleNotification(INotificationData notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification is not DesktopNotificationData desktop)
            throw new InvalidOperationException("Notification provided to ScheduleNotification isn't a DesktopNotificationData.");
        // A notification that already has an id is sent under it. Otherwise the platform's choice
        // is written back, so the caller can cancel it later and scheduling the same object again
        // reuses that id.
        if (desktop.Id is { } id)
            platform.SendNotificationWithExplicitId(desktop.Record, desktop.DeliveredChannel, id);
        else
            desktop.Id = platform.SendNotification(desktop.Record, desktop.DeliveredChannel);
        desktop.OnScheduled();
    }

    /// <summary>
    /// Cancelling acts on a notification still waiting to fire; DismissNotification acts on one
    /// already displayed.
    /// </summary>
    public void CancelNotification(int id) => platform.CancelScheduledNotification(id);

    public void DismissNotification(int id) => platform.CancelDisplayedNotification(id);

    /// <summary>Shows what came due; called once a frame on the main thread.</summary>
    public void Update() => platform.Update();

    /// <summary>
    /// Only the subscription is released, since the platform object was passed in and belongs to
    /// the caller.
    /// </summary>
    public void Dispose() => platform.OnNotificationReceived -= Received;

    private void Received(ReceivedNotification delivered) =>
        OnNotificationReceived?.Invoke(new DesktopNotificationData(delivered.Notification, delivered.Id, delivered.ChannelId));
}
