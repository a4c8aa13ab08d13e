/*
 * Turns a reminder kind and a delay into a scheduled notification, and maps each kind to a
 * preference that holds its id. Awake must run first: it uses a handler assigned beforehand or
 * builds a desktop one, then listens for deliveries. Sending stores the id, cancelling reads it
 * back, and a delivery during play leads to a dismissal. Update drives the desktop handler until
 * OnDestroy detaches everything.
 */
using System.Diagnostics.CodeAnalysis;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Online.Notifications;

/// <summary>
/// Schedules at most one reminder per kind with its localised texts, keeps its id in the device preferences so it
/// can be cancelled, and takes a reminder off the tray when it arrives while the game runs.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "the handler is disposed in OnDestroy, the component's end")]
public sealed class PushNotificationManager : SceneSingleton<PushNotificationManager>
{
    public const string SmallIconName = "notification_icon";
    public const string LargeIconName = "game_icon";

    public List<NotificationLocalizationData> notificationLocalizationDatas = [];
    public INotificationHandler? notificationHandler;

    private DesktopNotificationHandler? desktopHandler;

    protected override bool DontDestroySingletonOnLoad => true;

    public void SendNotification(NotificationType kind, TimeSpan span)
    {
        // Looking up the texts first means a kind without an entry throws before anything is
        // scheduled or stored.
        var texts = GetLocalizationData(kind) ?? throw new InvalidOperationException($"No texts for the {kind} notification");
        var handler = Handler;
        var notification = handler.CreateNotification();
        // The delay counts from the device's local clock, so a span of two hours set at 14:00
        // fires at 16:00.
        notification.DeliveryTime = DateTime.Now + span;
        notification.Title = LocalizationController.Instance.GetStringValue(texts.titleKey);
        notification.Body = LocalizationController.Instance.GetStringValue(texts.descriptionKey);
        notification.SmallIcon = SmallIconName;
        notification.LargeIcon = LargeIconName;
        handler.ScheduleNotification(notification);
        // The id is known only after scheduling, so it must be read here and not earlier. It
        // replaces the one stored for this kind, and CancelNotification reaches whichever was
        // stored last.
        SetNotificationId(kind, notification.Id ?? 0);
    }

    public void CancelNotification(NotificationType kind)
    {
        // Here -1 means that no id is stored, so nothing is cancelled; any other value, 0
        // included, is passed on as an id.
        var id = GetNotificationId(kind);
        if (id != -1)
            Handler.CancelNotification(id);
    }

    /// <summary>
    /// The first entry wins if a kind is listed twice, and null means it has none.
    /// </summary>
    public NotificationLocalizationData? GetLocalizationData(NotificationType kind) =>
        notificationLocalizationDatas.FirstOrDefault(d => d.notificationType == kind);

    public static int GetNotificationId(NotificationType kind) => kind switch
    {
        NotificationType.DailyReward => GamePrefs.DailyRewardNotificationId,
        NotificationType.Training => GamePrefs.TrainingNotificationId,
        NotificationType.FreeLootBox => GamePrefs.FreeLootboxNotificationId,
        _ => -1,
    };

    public static void SetNotificationId(NotificationType kind, int id)
    {
        // A new kind needs a case both here and in GetNotificationId. Without them its id is
        // dropped silently and reads back as -1, so its reminder could not be cancelled.
        switch (kind)
        {
            case NotificationType.DailyReward:
                GamePrefs.DailyRewardNotificationId = id;
                break;
            case NotificationType.Training:
                GamePrefs.TrainingNotificationId = id;
                break;
            case NotificationType.FreeLootBox:
                GamePrefs.FreeLootboxNotificationId = id;
                break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // A duplicate that is not the singleton stops here, before it creates a handler or
        // subscribes; otherwise each delivery would be handled twice.
        if (Instance != this)
            return;
        if (notificationHandler is null)
        {
            desktopHandler = new DesktopNotificationHandler(LocalNotifications.Platform);
            // The channel must exist before the first CreateNotification, which copies its id.
            desktopHandler.CreateNotificationChannel();
            notificationHandler = desktopHandler;
        }
        notificationHandler.OnNotificationReceived += RemoveDelivered;
    }

    protected override void OnDestroy()
    {
        // Removing a callback that was never added does nothing, so this also holds for a
        // duplicate that left Awake early.
        if (notificationHandler is not null)
            notificationHandler.OnNotificationReceived -= RemoveDelivered;
        desktopHandler?.Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// Only the handler built in Awake is driven from here; one assigned from outside has to be
    /// updated by its owner.
    /// </summary>
    protected override void Update() => desktopHandler?.Update();

    private INotificationHandler Handler => notificationHandler ?? throw new InvalidOperationException("The notification manager has not woken");

    private void RemoveDelivered(INotificationData notification)
    {
        if (notification.Id is { } id)
            notificationHandler?.DismissNotification(id);
    }

    /// <summary>The localisation keys of one kind's title and text.</summary>
    public sealed class NotificationLocalizationData
    {
        public NotificationType notificationType;
        public string titleKey = "";
        public string descriptionKey = "";
    }
}
