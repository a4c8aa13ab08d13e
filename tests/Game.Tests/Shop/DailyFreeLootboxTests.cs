/*
 * Checks which of three loot box tiles is offered, free, advert or paid, and what claiming one
 * does to the save, the events and the tile shown. Two clock values matter: Clock.Timestamp dates
 * a claim, while Clock.Now is what the panel measures the cooldowns against. Tests therefore make
 * their past claims first, then call Panel, which sets Clock.Now, and set the timestamp again
 * before a new claim.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Shop.Adverts;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.UI.Menu;
using Hollowtown.Services.Adverts;

namespace Hollowtown.Game.Tests.Shop;

public sealed class DailyFreeLootboxTests : ShopWorld
{
    private static readonly DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(24 * 60, 0, "Free")]
    [InlineData(24 * 60 - 1, 24 * 60, "Advert")]
    [InlineData(24 * 60 - 1, 60, "Paid")]
    [InlineData(24 * 60 + 5, 24 * 60 + 5, "Free")]
    public void TheTileShown_FollowsBothCooldowns(int freeMinutesAgo, int advertMinutesAgo, string shown)
    {
        var save = NewSave();
        Claim(save, freeMinutesAgo, advert: false);
        Claim(save, advertMinutesAgo, advert: true);

        var boxes = Panel();

        Assert.Equal(shown, Shown(boxes));
    }

    [Fact]
    public void FreeClaim_OpensTheBox_StoresTheServerTime_SavesAndSchedulesTheNotification()
    {
        var save = NewSave();
        var boxes = Panel();
        var window = boxes.GameObject.AddComponent<IAPWindowController>();
        var opened = new List<LootBoxType>();
        var notified = new List<TimeSpan>();
        IAPOfferManager.OnLootBoxOpening += opened.Add;
        DailyFreeLootboxController.OnFreeLootBoxNotificationDue += notified.Add;
        Assert.Equal("Free", Shown(boxes));
        // The timestamp is set to the same moment as the panel's clock, so the claim date can be
        // compared exactly.
        Clock.Timestamp = Milliseconds(now);

        Tile(LootBoxType.Common).ClaimFreeLootBox();

        Assert.Equal([LootBoxType.Common], opened);
        Assert.Equal(now, save.LastDailyFreeLootboxDate);
        Assert.Equal(1, save.SaveCount);
        Assert.Equal([TimeSpan.FromHours(24)], notified);
        // The free box is now cooling down and the advert box was never claimed, so the advert
        // tile takes its place.
        Assert.Equal("Advert", Shown(boxes));
        Assert.NotNull(window);
    }

    [Theory]
    [InlineData(ShowResult.Finished, true)]
    [InlineData(ShowResult.Skipped, false)]
    public void AdvertBox_OpensAndStoresItsClaim_OnlyForAWatchedAdvert(ShowResult result, bool claimed)
    {
        var save = NewSave();
        // A free claim one hour ago puts the advert tile on show.
        Claim(save, 60, advert: false);
        var boxes = Panel();
        var opened = new List<LootBoxType>();
        IAPOfferManager.OnLootBoxOpening += opened.Add;
        Assert.NotNull(AdsController.Instance);
        Tick();
        Clock.Timestamp = Milliseconds(now);

        Tile(LootBoxType.Rare).ClaimRewardedAdLootBox();
        AdvertPanel.End(result);
        // The analytics event is sent for a skipped advert too, so it marks the end of the wait in
        // both cases. Waiting for an opened box would never finish for the skipped one.
        Until(() => ShopAnalytics.Events.Any(e => e.StartsWith("WatchedAdd", StringComparison.Ordinal)), "the advert's answer");

        Assert.Equal(claimed ? [LootBoxType.Rare] : [], opened);
        // Without a watched advert the claim date keeps its starting value, the epoch.
        Assert.Equal(claimed ? now : PlayerSave.epoch, save.LastDailyRewardedAdLootboxDate);
        Assert.Equal(claimed ? "Paid" : "Advert", Shown(boxes));
        if (result == ShowResult.Finished)
            Assert.Contains("WatchedAdd True", ShopAnalytics.Events);
    }

    [Fact]
    public void ChestButton_WaitsForTheQuestsTutorial_ThenCarriesTheBadge()
    {
        var save = NewSave();
        var root = new GameObject("Chest");
        var badges = root.AddComponent<LootboxNotificationsController>();
        badges.chestButton = new GameObject("ChestButton", root.Transform);
        badges.notificationTarget = badges.chestButton.AddComponent<NotificationNode>();
        badges.notificationTarget.isLeafNotification = true;
        Tick();
        Assert.False(badges.chestButton.ActiveSelf);

        // Both flags are set, and the button appears on the next frame.
        save.TutorialProgress = TutorialProgressionState.movement | TutorialProgressionState.quests;
        Tick();

        Assert.True(badges.chestButton.ActiveSelf);
        Assert.Equal(1, badges.notificationTarget.leafNotificationsCount);
        Tile(LootBoxType.Common).ClaimFreeLootBox();
        // The badge drops without a frame in between, so the claim itself must update it. It
        // reaches 0 although the advert box is still unclaimed.
        Assert.Equal(0, badges.notificationTarget.leafNotificationsCount);
    }

    /// <summary>
    /// Makes a real claim with the timestamp moved back, so the save records it as that old. The
    /// timestamp stays there afterwards.
    /// </summary>
    private void Claim(PlayerSave save, int minutesAgo, bool advert)
    {
        Clock.Timestamp = Milliseconds(now.AddMinutes(-minutesAgo));
        _ = advert ? save.ClaimDailyRewardedAdLootBox() : save.ClaimDailyFreeLootBox();
    }

    /// <summary>
    /// Counts whole milliseconds since the save's epoch and drops any fraction. The fixed date has
    /// whole seconds, so it survives the conversion unchanged.
    /// </summary>
    private static long Milliseconds(DateTime time) => (long)(time - PlayerSave.epoch).TotalMilliseconds;

    private DailyFreeLootboxController Panel()
    {
        Clock.Now = now;
        var root = new GameObject("LootBoxPanel");
        // The panel is activated only after its three tiles are assigned, as it chooses between
        // them once it runs.
        root.SetActive(false);
        var boxes = root.AddComponent<DailyFreeLootboxController>();
        boxes.freeChestButton = new GameObject("Free", root.Transform);
        boxes.rewardedAdChestButton = new GameObject("Advert", root.Transform);
        boxes.regularChestButton = new GameObject("Paid", root.Transform);
        root.SetActive(true);
        return boxes;
    }

    /// <summary>
    /// Joins the names of the active tiles, so two shown at once give "Free,Advert" and fail a
    /// comparison with a single name.
    /// </summary>
    private static string Shown(DailyFreeLootboxController boxes) =>
        string.Join(",", new[] { boxes.freeChestButton!, boxes.rewardedAdChestButton!, boxes.regularChestButton! }.Where(t => t.ActiveSelf).Select(t => t.Name));

    /// <summary>
    /// Makes a tile outside the panel, so a claim on it reaches the panel only through the save and
    /// events.
    /// </summary>
    private static IAPOfferManager Tile(LootBoxType type)
    {
        var tile = new GameObject("Tile").AddComponent<IAPOfferManager>();
        tile.offerData = new IAPOfferData { id = "box", lootType = LootType.Lootbox, lootBoxType = type };
        return tile;
    }
}
