using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Files;

namespace Hollowtown.Services.Notifications;

/// <summary>
/// Local notifications on the desktop: scheduled ones are kept in the data folder and shown in the game once due
/// (also those that fell due while the game was closed). Generated ids start at 1, so id 0 never names one.
/// </summary>
public sealed class DesktopNotifications
{
    public const string FileName = "notifications.json";

    private readonly string file;
    private readonly INotificationPresenter presenter;
    private readonly Func<DateTimeOffset> clock;
    private readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    private readonly NotificationSchedule schedule;
    private readonly Lock gate = new();

    public DesktopNotifications(string dataFolder, INotificationPresenter presenter, Func<DateTimeOffset>? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        file = Path.Combine(dataFolder, FileName);
        this.presenter = presenter;
        this.clock = clock ?? (() => DateTimeOffset.Now);
        schedule = Load(file);
    }

    /// <summary>Raised on the main thread, from <see cref="Update"/>, for each notification that came due.</summary>
    public event Action<ReceivedNotification>? OnNotificationReceived;

    public void RegisterChannel(NotificationChannel channel)
    {
        if (string.IsNullOrEmpty(channel.Id))
            throw new ArgumentException("A channel needs an id", nameof(channel));
        lock (gate)
            channels[channel.Id] = channel;
    }

    /// <summary>Schedules a notification and gives its new id.</summary>
    public int SendNotification(NotificationData notification, string channelId)
    {
        lock (gate)
        {
            var id = schedule.NextId;
            Schedule(notification, channelId, id);
            return id;
        }
    }

    /// <summary>Schedules a notification under a chosen id, replacing one scheduled with that id.</summary>
    public void SendNotificationWithExplicitId(NotificationData notification, string channelId, int id)
    {
        if (id <= 0)
            throw new ArgumentOutOfRangeException(nameof(id), "Notification ids are positive");
        lock (gate)
            Schedule(notification, channelId, id);
    }

    public void CancelScheduledNotification(int id)
    {
        lock (gate)
        {
            if (schedule.Scheduled.RemoveAll(n => n.Id == id) > 0)
                Save();
        }
    }

    /// <summary>Takes a notification that is on show away.</summary>
    public void CancelDisplayedNotification(int id) => presenter.Dismiss(id);

    /// <summary>Shows every notification that is due; the game calls it each frame on the main thread.</summary>
    public void Update()
    {
        List<ReceivedNotification> due;
        lock (gate)
        {
            var now = clock();
            due = [.. schedule.Scheduled.Where(n => n.Notification.FireTime <= now).OrderBy(n => n.Notification.FireTime)];
            if (due.Count == 0)
                return;
            schedule.Scheduled.RemoveAll(due.Contains);
            Save();
        }
        foreach (var notification in due)
        {
            presenter.Show(notification);
            OnNotificationReceived?.Invoke(notification);
        }
    }

    private void Schedule(NotificationData notification, string channelId, int id)
    {
        if (!channels.ContainsKey(channelId))
            throw new InvalidOperationException($"Notification channel '{channelId}' is not registered");
        schedule.Scheduled.RemoveAll(n => n.Id == id);
        schedule.Scheduled.Add(new ReceivedNotification(id, channelId, notification));
        schedule.NextId = Math.Max(schedule.NextId, id + 1);
        Save();
    }

    private static NotificationSchedule Load(string file)
    {
        if (!File.Exists(file))
            return new NotificationSchedule();
        try
        {
            var loaded = JsonSerializer.Deserialize(File.ReadAllText(file), NotificationJsonContext.Default.NotificationSchedule);
            if (loaded is not null && loaded.NextId > 0 && loaded.Scheduled.All(n => n.Id > 0 && n.Notification is not null))
                return loaded;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning("DesktopNotifications: {0} unreadable ({1})", FileName, e.GetType().Name);
        }
        Log.Warning("DesktopNotifications: scheduled notifications dropped");
        return new NotificationSchedule();
    }

    private void Save()
    {
        try
        {
            DataFile.WriteAllText(file, JsonSerializer.Serialize(schedule, NotificationJsonContext.Default.NotificationSchedule));
        }
        catch (IOException e)
        {
            Log.Exception(e, "DesktopNotifications: schedule not saved");
        }
    }
}
