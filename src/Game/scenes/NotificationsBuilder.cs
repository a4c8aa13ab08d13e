/*
 * Creates the reminder manager with its texts and scheduler the first time Ensure runs; while an
 * instance exists, further calls return at once.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Online.Notifications;

namespace Hollowtown.Game.Scenes;

/// <summary>Makes the process's local-reminder manager with the texts of each kind and what schedules the reminders, once.</summary>
internal static class NotificationsBuilder
{
    public static void Ensure()
    {
        if (PushNotificationManager.HasInstance)
            return;
        var manager = new GameObject(nameof(PushNotificationManager)).AddComponent<PushNotificationManager>();
        manager.notificationLocalizationDatas.AddRange(
        [
            Texts(NotificationType.DailyReward, "Notification_DailyReward"),
            Texts(NotificationType.Training, "Notification_Training"),
            Texts(NotificationType.FreeLootBox, "Notification_FreeLootBox"),
        ]);
        // Added after the texts are in place, on the manager's own object, so both live equally
        // long.
        manager.GameObject.AddComponent<ReminderScheduler>();
    }

    /// <summary>
    /// "Notification_Training" gives the keys "Notification_TrainingTitle" and
    /// "Notification_TrainingText"; both need a translation.
    /// </summary>
    private static PushNotificationManager.NotificationLocalizationData Texts(NotificationType kind, string key) =>
        new() { notificationType = kind, titleKey = key + "Title", descriptionKey = key + "Text" };
}
