namespace Hollowtown.Game.Online.Notifications;

/// <summary>The kinds of local reminder; each has at most one id kept in the device preferences.</summary>
public enum NotificationType
{
    DailyReward = 0,
    Training = 1,
    FreeLootBox = 2,
}
