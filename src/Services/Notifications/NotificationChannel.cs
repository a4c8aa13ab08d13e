namespace Hollowtown.Services.Notifications;

/// <summary>A channel notifications are posted on, with its importance (0-5).</summary>
public sealed record NotificationChannel(string Id, string Name, int Importance, string Description);
