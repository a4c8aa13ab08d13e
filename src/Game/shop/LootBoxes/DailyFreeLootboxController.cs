using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>
/// The loot box panel's free box once a day and, while it cools down, an advert box once a day; both cool-downs run
/// on the server clock and their claim times live in the progress record.
/// </summary>
public sealed class DailyFreeLootboxController : Component
{
    public IAPWindowController? mainIapWindowController;
    public GameObject? freeChestButton;
    public GameObject? rewardedAdChestButton;
    public GameObject? regularChestButton;
    public TimeSpan timeToWaitForFreeBox = TimeSpan.FromHours(24);
    public NotificationNode? freeChestNotification;

    /// <summary>Raised after a claim was stored in the record; the store window saves on it.</summary>
    public static event Action? OnGameReadyToSave;

    /// <summary>Raised with the delay after which the free box is ready again; the local notifications schedule it.</summary>
    public static event Action<TimeSpan>? OnFreeLootBoxNotificationDue;

    public bool IsFreeLootBoxReadyToBeClaimed(DateTime lastClaim) =>
        timeToWaitForFreeBox - (GameServices.ServerClock.GetSimulatedServerDateTime() - lastClaim) <= TimeSpan.Zero;

    /// <summary>For test fixtures: drops every listener of the shared events.</summary>
    internal static void ClearStaticEvents()
    {
        OnGameReadyToSave = null;
        OnFreeLootBoxNotificationDue = null;
    }

    protected override void OnEnable()
    {
        freeChestButton?.SetActive(false);
        rewardedAdChestButton?.SetActive(false);
        regularChestButton?.SetActive(false);
        ChooseTile();
        IAPOfferManager.OnFreeLootBoxClaimed += ClaimFreeBox;
        IAPOfferManager.OnRewardedAdLootBoxClaimed += ClaimAdvertBox;
    }

    protected override void OnDisable()
    {
        IAPOfferManager.OnFreeLootBoxClaimed -= ClaimFreeBox;
        IAPOfferManager.OnRewardedAdLootBoxClaimed -= ClaimAdvertBox;
    }

    private void ChooseTile()
    {
        var save = PlayerSave.Instance;
        if (save is null)
            return;
        if (IsFreeLootBoxReadyToBeClaimed(save.LastDailyFreeLootboxDate))
            freeChestButton?.SetActive(true);
        else if (IsFreeLootBoxReadyToBeClaimed(save.LastDailyRewardedAdLootboxDate))
            rewardedAdChestButton?.SetActive(true);
        else
            regularChestButton?.SetActive(true);
    }

    private void ClaimFreeBox() => _ = StoreClaim(freeChestButton, s => s.ClaimDailyFreeLootBox(), notify: true);

    private void ClaimAdvertBox() => _ = StoreClaim(rewardedAdChestButton, s => s.ClaimDailyRewardedAdLootBox(), notify: false);

    // the tile hides before the await, so it cannot be claimed twice while the server time is fetched
    private async Task StoreClaim(GameObject? tile, Func<PlayerSave, Task> claim, bool notify)
    {
        tile?.SetActive(false);
        var save = PlayerSave.Instance;
        if (save is null)
            return;
        try
        {
            await claim(save);
        }
        catch (Exception e)
        {
            Log.Exception(e, "DailyFreeLootboxController: claim not stored");
            return;
        }
        OnGameReadyToSave?.Invoke();
        if (mainIapWindowController.Alive())
            mainIapWindowController.RefreshCurrencyCountersTexts();
        if (this.Alive() && GameObject.ActiveInHierarchy)
            ChooseTile();
        if (notify)
            OnFreeLootBoxNotificationDue?.Invoke(timeToWaitForFreeBox);
    }
}
