/*
 * Decides when the menu marks the free box as ready. Start either schedules the badge at once or,
 * before the quests step, hides the chest button and waits for the save's tutorial event. The
 * badge is set straight away or by a delayed call, depending on how much of the cooldown is left,
 * and a claimed free or rewarded-ad box takes it away. OnDestroy undoes the subscriptions.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>The badge and shine of the menu's chest button when the free box is ready; the button waits for the quests tutorial.</summary>
public sealed class LootboxNotificationsController : Component
{
    public static readonly TimeSpan FreeBoxCooldown = TimeSpan.FromHours(24);

    public GameObject? chestButton;
    public NotificationNode? notificationTarget;
    public GameObject? freeChestButtonShineEffect;
    public DailyFreeLootboxController? dailyFreeLootboxController;

    /// <summary>
    /// Kept from Start so that the handler is removed from the same save it was added to, even if
    /// the current instance has changed.
    /// </summary>
    private PlayerSave? save;

    public void SetFreeChestNotification()
    {
        notificationTarget?.SetNotification();
        freeChestButtonShineEffect?.SetActive(true);
    }

    protected override void Start()
    {
        save = PlayerSave.Instance;
        if (save is not null && save.TutorialProgress.HasFlag(TutorialProgressionState.quests))
        {
            ScheduleBadge();
        }
        else
        {
            // Also reached without a save; the button then stays hidden, as there is no event to
            // wait for.
            chestButton?.SetActive(false);
            if (save is not null)
                save.OnTutorialProgressed += WaitForQuests;
        }
        IAPOfferManager.OnFreeLootBoxClaimed += TakeBadge;
        IAPOfferManager.OnRewardedAdLootBoxClaimed += TakeBadge;
    }

    protected override void OnDestroy()
    {
        // Harmless if WaitForQuests has already unsubscribed, since removing an absent handler
        // does nothing.
        if (save is not null)
            save.OnTutorialProgressed -= WaitForQuests;
        IAPOfferManager.OnFreeLootBoxClaimed -= TakeBadge;
        IAPOfferManager.OnRewardedAdLootBoxClaimed -= TakeBadge;
    }

    private void WaitForQuests(TutorialProgressionState state)
    {
        if (!state.HasFlag(TutorialProgressionState.quests))
            return;
        // Unsubscribing first keeps later tutorial steps from scheduling the badge again.
        if (save is not null)
            save.OnTutorialProgressed -= WaitForQuests;
        ScheduleBadge();
        chestButton?.SetActive(true);
    }

    private void ScheduleBadge()
    {
        var lastClaim = PlayerSave.Instance?.LastDailyFreeLootboxDate ?? PlayerSave.epoch;
        // What is left of the cooldown by the server clock, not the device's. A claim 20 hours ago
        // leaves 4 hours, or 14400 seconds; one 30 hours ago gives a negative value and the badge
        // at once.
        var delay = (FreeBoxCooldown - (GameServices.ServerClock.GetSimulatedServerDateTime() - lastClaim)).TotalSeconds;
        if (delay <= 0)
            SetFreeChestNotification();
        else
            Invoke(nameof(SetFreeChestNotification), (float)delay);
    }

    private void TakeBadge()
    {
        freeChestButtonShineEffect?.SetActive(false);
        notificationTarget?.ClaimNotification();
    }
}
