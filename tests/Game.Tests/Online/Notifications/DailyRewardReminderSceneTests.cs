/*
 * Opens the menu on a new save, claims the daily reward and moves a hand-set clock to find out
 * when the reminder arrives. The constructor installs a notification platform that reads this
 * clock and reports deliveries into a list, which the test checks after each menu frame.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Online.Notifications;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Services.Notifications;

namespace Hollowtown.Game.Tests.Online.Notifications;

/// <summary>The menu as the game builds it reminds the player of the next daily reward once he claims one.</summary>
public sealed class DailyRewardReminderSceneTests : ProgressWorld
{
    private readonly List<ReceivedNotification> delivered = [];
    private DateTimeOffset now = DateTimeOffset.Now;

    public DailyRewardReminderSceneTests()
    {
        // The lambda reads the field at each call, so advancing now also advances the platform's
        // clock.
        var platform = new DesktopNotifications(DataFolder, new HeadlessNotificationPresenter(), () => now);
        platform.OnNotificationReceived += delivered.Add;
        LocalNotifications.Install(platform);
        NewSave();
        MenuWorld.Open();
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        LocalNotifications.Install(null);
        base.Dispose();
    }

    [Fact]
    public void ClaimingTheDailyRewardSchedulesTheNextRewardsReminderADayAhead()
    {
        MainMenuSceneTests.Click("ClaimButton");

        // 23.9 hours is just short of a day and 0.2 more makes 24.1, so the due time falls between
        // the two frames.
        now += TimeSpan.FromHours(23.9);
        MainMenuSceneTests.Frame();
        Assert.Empty(delivered);
        now += TimeSpan.FromHours(0.2);
        MainMenuSceneTests.Frame();
        var reminder = Assert.Single(delivered);
        Assert.Equal(PushNotificationManager.GetNotificationId(NotificationType.DailyReward), reminder.Id);
        Assert.NotEmpty(reminder.Notification.Title);
    }
}
