namespace Hollowtown.Services.Notifications;

/// <summary>A notification that came due, with its id and channel.</summary>
public sealed record ReceivedNotification(int Id, string ChannelId, NotificationData Notification);
