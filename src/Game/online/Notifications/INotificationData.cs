namespace Hollowtown.Game.Online.Notifications;

/// <summary>One local notification as the game fills it in.</summary>
public interface INotificationData
{
    int? Id { get; set; }
    string Title { get; set; }
    string Body { get; set; }
    string? Subtitle { get; set; }
    string Group { get; set; }
    int? BadgeNumber { get; set; }
    bool ShouldAutoCancel { get; set; }

    /// <summary>When it fires; none is refused.</summary>
    DateTime? DeliveryTime { get; set; }

    bool Scheduled { get; }
    string SmallIcon { get; set; }
    string LargeIcon { get; set; }
}
