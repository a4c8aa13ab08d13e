namespace Hollowtown.Services.Notifications;

/// <summary>The stored schedule: the next id to give out and the notifications not yet due.</summary>
internal sealed record NotificationSchedule
{
    public int NextId { get; set; } = 1;
    public List<ReceivedNotification> Scheduled { get; set; } = [];
}
