/*
 * Drives PushNotificationManager over a desktop platform whose clock is the now field. The
 * constructor sets up English texts, installs the platform and then creates the manager, whose
 * handler adds deliveries to a list. Tests schedule through the manager, push now past the due
 * time and call Tick, after which the list shows what arrived. The ids in GamePrefs link a
 * notification type to the one sent last.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online.Notifications;
using Hollowtown.Game.UI;
using Hollowtown.Services.Notifications;

namespace Hollowtown.Game.Tests.Online.Notifications;

public sealed class PushNotificationManagerTests : WorldTest
{
    private readonly HeadlessNotificationPresenter tray = new();
    private readonly DesktopNotifications platform;
    private readonly PushNotificationManager manager;
    private readonly List<INotificationData> delivered = [];
    private DateTimeOffset now = DateTimeOffset.Now;

    public PushNotificationManagerTests()
    {
        // Both notification types use these two keys, so their delivered texts are equal and only
        // the ids tell them apart.
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(new LocalizationSettings
        {
            data = [new LocalizationData { language = GameLanguage.English, localizedValues = [new KeyValue { key = "DailyTitle", value = "Reward!" }, new KeyValue { key = "DailyText", value = "Come back" }] }],
        });
        localization.ChangeLanguage(GameLanguage.English);
        platform = new DesktopNotifications(DataFolder, tray, () => now);
        // The platform goes in before the manager is created, because the handler used a few lines
        // below has to deliver from it.
        LocalNotifications.Install(platform);
        manager = new GameObject("Notifications").AddComponent<PushNotificationManager>();
        manager.notificationLocalizationDatas.Add(new() { notificationType = NotificationType.DailyReward, titleKey = "DailyTitle", descriptionKey = "DailyText" });
        manager.notificationLocalizationDatas.Add(new() { notificationType = NotificationType.Training, titleKey = "DailyTitle", descriptionKey = "DailyText" });
        manager.notificationHandler!.OnNotificationReceived += delivered.Add;
    }

    public override void Dispose()
    {
        // The installed platform is static state and would outlast this test if it were not taken
        // out.
        LocalNotifications.Install(null);
        base.Dispose();
    }

    [Fact]
    public void SendingTwice_LeavesBothScheduledAndKeepsTheSecondId()
    {
        manager.SendNotification(NotificationType.DailyReward, TimeSpan.FromHours(24));
        // Read before the second send, which overwrites the stored id: there is one slot per type,
        // not one per notification.
        var first = GamePrefs.DailyRewardNotificationId;
        manager.SendNotification(NotificationType.DailyReward, TimeSpan.FromHours(25));
        Assert.NotEqual(first, GamePrefs.DailyRewardNotificationId);
        Assert.Equal(GamePrefs.DailyRewardNotificationId, PushNotificationManager.GetNotificationId(NotificationType.DailyReward));

        // 26 hours lies beyond both delays, 24 and 25, so a single Tick delivers the pair.
        now += TimeSpan.FromHours(26);
        Tick();
        Assert.Equal(2, delivered.Count);
        var last = delivered[^1];
        Assert.Equal(("Reward!", "Come back", "notification_icon", "game_icon", "game_channel0"), (last.Title, last.Body, last.SmallIcon, last.LargeIcon, last.Group));
        // Both notifications came through the event, and the presenter was given nothing to show.
        Assert.Empty(tray.Shown);
    }

    [Fact]
    public void Cancelling_RemovesTheKindsScheduledNotification_AndANeverStoredIdIsZero()
    {
        // Cancelling a type that was never sent must not throw, and its stored id still reads 0.
        manager.CancelNotification(NotificationType.Training);
        Assert.Equal(0, GamePrefs.TrainingNotificationId);
        manager.SendNotification(NotificationType.Training, TimeSpan.FromMinutes(30));
        manager.SendNotification(NotificationType.DailyReward, TimeSpan.FromMinutes(30));
        manager.CancelNotification(NotificationType.Training);

        // Both were due after 30 minutes, so an hour covers them and only the cancel can explain
        // the missing training notification.
        now += TimeSpan.FromHours(1);
        Tick();
        Assert.Equal([GamePrefs.DailyRewardNotificationId], delivered.Select(n => n.Id!.Value));
        // 9 is cast to reach the lookup's answer for an unhandled type: -1, as opposed to 0 for a
        // known type with nothing stored.
        Assert.Equal(-1, PushNotificationManager.GetNotificationId((NotificationType)9));
    }

    [Fact]
    public void TheHandler_SchedulesOnlyItsOwnNotificationsAndTheRecordKeepsItsFields()
    {
        var handler = manager.notificationHandler!;
        Assert.Throws<ArgumentNullException>(() => handler.ScheduleNotification(null!));
        Assert.Throws<InvalidOperationException>(() => handler.ScheduleNotification(new ForeignNotification()));

        var notification = handler.CreateNotification();
        Assert.Null(notification.BadgeNumber);
        // The setter accepts the text without throwing, but the last assertion reads null back,
        // while the id and badge number are kept.
        notification.Subtitle = "ignored";
        notification.BadgeNumber = 3;
        notification.Id = 40;
        notification.DeliveryTime = now.LocalDateTime.AddMinutes(1);
        // The interface declares DeliveryTime as nullable, yet the handler's own record refuses
        // null.
        Assert.Throws<ArgumentNullException>(() => notification.DeliveryTime = null);
        handler.ScheduleNotification(notification);
        Assert.True(notification.Scheduled);
        Assert.Equal((40, 3, (string?)null), (notification.Id, notification.BadgeNumber, notification.Subtitle));
    }

    /// <summary>
    /// Implements the interface in full but is not a type the handler creates, which is enough for
    /// ScheduleNotification to throw.
    /// </summary>
    private sealed class ForeignNotification : INotificationData
    {
        public int? Id { get; set; }
        public string Title { get; set; } = "";
        public string Body { get; set; } = "";
        public string? Subtitle { get; set; }
        public string Group { get; set; } = "";
        public int? BadgeNumber { get; set; }
        public bool ShouldAutoCancel { get; set; }
        public DateTime? DeliveryTime { get; set; }
        public bool Scheduled => false;
        public string SmallIcon { get; set; } = "";
        public string LargeIcon { get; set; } = "";
    }
}
