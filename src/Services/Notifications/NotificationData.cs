namespace Hollowtown.Services.Notifications;

/// <summary>One local notification: its texts, icons, when it fires and how it behaves once shown.</summary>
public sealed record NotificationData
{
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
    public DateTimeOffset FireTime { get; init; }
    public int Number { get; init; }
    public bool ShouldAutoCancel { get; init; }
    public string Group { get; init; } = "";
}
