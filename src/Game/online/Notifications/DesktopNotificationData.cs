/*
 * Adapts an immutable notification record to the game's settable interface: most setters replace
 * the record with a changed copy, and the getters read from it. The id, channel and scheduled flag
 * are held beside the record, because the platform takes or returns them separately. One
 * constructor starts an empty notification to fill in, the other wraps a delivered one.
 */
using Hollowtown.Services.Notifications;

namespace Hollowtown.Game.Online.Notifications;

/// <summary>A notification of the desktop's local notifications, filled in field by field.</summary>
public sealed class DesktopNotificationData : INotificationData
{
    /// <summary>
    /// A negative number stands for no badge, so a new notification must start at -1 rather than 0.
    /// </summary>
    private NotificationData record = new() { Number = -1 };

    public DesktopNotificationData()
    {
    }

    /// <summary>A delivered notification with its id and channel.</summary>
    public DesktopNotificationData(NotificationData delivered, int id, string channel)
    {
        record = delivered;
        Id = id;
        DeliveredChannel = channel;
    }

    public NotificationData Record => record;

    public int? Id { get; set; }

    public bool Scheduled { get; private set; }

    public string DeliveredChannel { get; set; } = "";

    public string Title { get => record.Title; set => record = record with { Title = value }; }

    public string Body { get => record.Text; set => record = record with { Text = value }; }

    /// <summary>Desktop notifications have no subtitle.</summary>
    public string? Subtitle { get => null; set { } }

    /// <summary>
    /// Group and channel share one value, so setting the group also changes the channel the
    /// notification is sent on.
    /// </summary>
    public string Group { get => DeliveredChannel; set => DeliveredChannel = value; }

    /// <summary>
    /// Null is stored as -1 and reads back as null, while 0 stays a real badge number.
    /// </summary>
    public int? BadgeNumber { get => record.Number < 0 ? null : record.Number; set => record = record with { Number = value ?? -1 }; }

    public bool ShouldAutoCancel { get => record.ShouldAutoCancel; set => record = record with { ShouldAutoCancel = value }; }

    public DateTime? DeliveryTime
    {
        // The record holds a point in time with an offset, and this reads it back in the device's
        // local time.
        get => record.FireTime.LocalDateTime;
        set => record = record with { FireTime = value ?? throw new ArgumentNullException(nameof(value), "A notification needs a delivery time") };
    }

    public string SmallIcon { get => record.SmallIcon; set => record = record with { SmallIcon = value }; }

    public string LargeIcon { get => record.LargeIcon; set => record = record with { LargeIcon = value }; }

    public void OnScheduled() => Scheduled = true;
}
