/*
 * Checks scheduling, display and cancellation of notifications with a headless presenter in place
 * of the desktop. Each service instance gets the same temporary folder and a clock read from a
 * field, so a test moves time by assigning the field and then calls Update, which presents what
 * has come due. Opening a second instance over the folder stands for a restart.
 */
using Hollowtown.Services.Notifications;
using Hollowtown.Services.Tests.Backend;

namespace Hollowtown.Services.Tests.Notifications;

public sealed class DesktopNotificationsTests : IDisposable
{
    private static readonly NotificationChannel channel = new("game_channel0", "Default Game channel", 4, "Generic notifications");
    /// <summary>
    /// Belongs to the test rather than to a service instance, so a schedule written by one instance
    /// is still there for the next.
    /// </summary>
    private readonly TempFolder folder = new();
    /// <summary>
    /// The services receive a lambda that reads this field, so a new value reaches instances that
    /// are already open.
    /// </summary>
    private DateTimeOffset now = new(2026, 12, 26, 12, 0, 0, TimeSpan.Zero);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Due_Notifications_Are_Shown_Once_In_Time_Order_And_Cancelled_Ones_Never()
    {
        var presenter = new HeadlessNotificationPresenter();
        var notifications = Open(presenter);
        var received = new List<int>();
        notifications.OnNotificationReceived += n => received.Add(n.Id);

        // The later notification is sent first, so order of sending and order of firing differ. It
        // gets id 1, yet must be received second.
        var late = notifications.SendNotification(At(20, "late"), channel.Id);
        var early = notifications.SendNotification(At(10, "early"), channel.Id);
        var cancelled = notifications.SendNotification(At(5, "never"), channel.Id);
        notifications.CancelScheduledNotification(cancelled);
        notifications.Update();
        Assert.Empty(received);

        // At 12:30 the fire times 12:10 and 12:20 have both passed. The second Update at the same
        // instant must add nothing.
        now = now.AddMinutes(30);
        notifications.Update();
        notifications.Update();

        Assert.Equal([early, late], received);
        Assert.Equal(1, late);
        notifications.CancelDisplayedNotification(early);
        Assert.Equal([late], presenter.Shown.Select(n => n.Id));
    }

    [Fact]
    public void The_Schedule_Survives_A_Restart_And_An_Explicit_Id_Replaces_Its_Notification()
    {
        var first = Open(new HeadlessNotificationPresenter());
        first.SendNotificationWithExplicitId(At(10, "old"), channel.Id, 7);
        first.SendNotificationWithExplicitId(At(10, "new"), channel.Id, 7);

        var presenter = new HeadlessNotificationPresenter();
        var reopened = Open(presenter);
        now = now.AddHours(1);
        reopened.Update();

        // Automatic ids continue above the highest explicit one: 7 was used before the restart, so
        // the reopened service hands out 8.
        Assert.Equal(8, reopened.SendNotification(At(120, "next"), channel.Id));
        Assert.Equal("new", Assert.Single(presenter.Shown).Notification.Title);
    }

    [Fact]
    public void Scheduling_On_An_Unregistered_Channel_Is_A_Programming_Error() =>
        Assert.Throws<InvalidOperationException>(() =>
            new DesktopNotifications(folder.Path, new HeadlessNotificationPresenter(), () => now).SendNotification(At(1, "x"), "nope"));

    private DesktopNotifications Open(INotificationPresenter presenter)
    {
        var notifications = new DesktopNotifications(folder.Path, presenter, () => now);
        notifications.RegisterChannel(channel);
        return notifications;
    }

    /// <summary>
    /// Fire times count from the clock at the moment of the call, so a test that has moved the
    /// clock schedules from the new time.
    /// </summary>
    private NotificationData At(int minutes, string title) => new() { Title = title, Text = "t", FireTime = now.AddMinutes(minutes) };
}
