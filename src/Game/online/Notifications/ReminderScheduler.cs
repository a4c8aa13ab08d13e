using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Shop.LootBoxes;

namespace Hollowtown.Game.Online.Notifications;

/// <summary>
/// Schedules the reminders of what becomes available again: the next daily reward once one is claimed, and the free
/// loot box once it is claimed.
/// </summary>
public sealed class ReminderScheduler : Component
{
    private PlayerSave? boundSave;

    protected override void Start()
    {
        PlayerSave.OnInstanceChangedEvent += BindToSave;
        BindToSave();
        DailyFreeLootboxController.OnFreeLootBoxNotificationDue += RemindFreeLootBox;
    }

    protected override void OnDestroy()
    {
        PlayerSave.OnInstanceChangedEvent -= BindToSave;
        DailyFreeLootboxController.OnFreeLootBoxNotificationDue -= RemindFreeLootBox;
        if (boundSave is not null)
            boundSave.OnClaimDailyRewardEvent -= RemindDailyReward;
        boundSave = null;
    }

    // a record that replaces the current one (another account signed in) claims its rewards too
    private void BindToSave()
    {
        if (boundSave is not null)
            boundSave.OnClaimDailyRewardEvent -= RemindDailyReward;
        boundSave = PlayerSave.Instance;
        if (boundSave is not null)
            boundSave.OnClaimDailyRewardEvent += RemindDailyReward;
    }

    private static void RemindDailyReward(int claims) =>
        PushNotificationManager.Instance?.SendNotification(NotificationType.DailyReward, DailyRewardViewer.cooldownTime);

    private static void RemindFreeLootBox(TimeSpan after) => PushNotificationManager.Instance?.SendNotification(NotificationType.FreeLootBox, after);
}
