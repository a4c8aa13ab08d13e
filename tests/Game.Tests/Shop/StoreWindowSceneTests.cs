/*
 * Plays the store window in the loaded menu scene by clicking objects by name and reading the save
 * and the visible windows. The constructor sets the shared state first, namely store, screen,
 * pointer, language and save, and only then loads the scene. Purchases with gems are checked right
 * after the click, while the store's start and real-money purchases take frames and are awaited
 * with Until. Dispose resets the pointer and the window switch before the base class restores the
 * services.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Online.Notifications;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI;
using Hollowtown.Services.Store;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>The menu's store window played headless with the pointer.</summary>
public sealed class StoreWindowSceneTests : ShopWorld
{
    private readonly PlayerSave save;

    public StoreWindowSceneTests()
    {
        // the menu's tiles sell the products of the real store catalogue
        ShopServices.Install((DesktopStore?)null);
        // This switch is static and stays on for later tests unless Dispose turns it off.
        GlobalSettings.iapWindowEnabled = true;
        // The screen gets a fixed size because clicks and the layout test work with pixel
        // positions.
        Screen.Attach(1280, 720, 60, null);
        PointerInput.Reset();
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(LocalizationContent.Settings);
        // The language is settled before the scene loads, since one test looks for an English
        // sentence on the purchase panel.
        localization.ChangeLanguage(GameLanguage.English);
        save = NewSave();
        // the chest button of the top bar waits for the quests part of the tutorial
        save.TutorialProgress |= TutorialProgressionState.quests;
        MainMenuScene.Register();
        SceneManager.LoadScene(MainMenuScene.Name);
        Frame();
        Frame();
        // The rewards window would lie over the menu and could take the clicks; it may be absent,
        // hence the null check.
        GameObject.Find("DailyRewardsWindow")?.SetActive(false);
    }

    [Fact]
    public void AGoldPack_IsBoughtForGems_AndConfirmed()
    {
        Click("LootBoxButton");
        Click("GoldTab");
        Click("BuyButton_gold_2");

        // The balances show the second gold pack: 600 gold for 45 gems.
        Assert.Equal((600, PlayerSave.StartingPremiumCurrency - 45), (save.CurrencyBasic, save.CurrencyPremium));
        Assert.True(Shown("PurchaseSuccess"));
        Assert.Equal("600", GameObject.Find("GoldBalance")!.GetComponentInChildren<RichText>()!.Text);
    }

    [Fact]
    public void AGemPricesGemAndNumberSitTogetherInTheMiddleOfTheButton()
    {
        Click("LootBoxButton");
        Click("GoldTab");
        // One more frame lets the layout settle on the tab just opened before its rectangles are
        // measured.
        Frame();

        var button = GameObject.Find("BuyButton_gold_2")!;
        var price = button.Transform.Find("PriceGroup")!.Find("Price")!.GetComponent<RichText>()!;
        var icon = RectTransform.Of(button.Transform.Find("PriceGroup")!.Find("Icon")!.GameObject).PixelRect;
        var text = RectTransform.Of(price.GameObject);
        Assert.NotEmpty(price.Text);
        Assert.Equal(price.PreferredWidth, text.Width, 2);
        Assert.True(icon.XMax <= text.PixelRect.XMin, "the gem stands left of the price");
        // The group runs from the icon's left edge to the text's right edge, and the middle of
        // that span must match the button's centre to one decimal. With edges at 100 and 160 the
        // centre would be 130.
        Assert.Equal(RectTransform.Of(button).PixelRect.Center.X, (icon.XMin + text.PixelRect.XMax) / 2f, 1);
    }

    [Fact]
    public void TheFreeBox_OpensIntoTheBackpack_RemindsOfTheNextOne_AndTheShowEndsWithTheClaimButton()
    {
        // The id is remembered before the claim, because a changed id is the sign that a reminder
        // was set for the next box.
        var reminder = PushNotificationManager.GetNotificationId(NotificationType.FreeLootBox);
        Click("LootBoxButton");
        Click("LootBoxTab");
        Click("ClaimFreeButton");

        Until(() => PushNotificationManager.GetNotificationId(NotificationType.FreeLootBox) != reminder, "the free box's reminder");
        Assert.True(Shown("LootBoxOpening"));
        Assert.NotEmpty(BackpackController.Instance!.Items);
        // Once the free box is taken, the tile offers the box for an advert instead.
        Assert.True(Shown("Tile_box_common_Store_AdvertBox"));
        // The show is clicked first, and only then the claim button that closes it.
        Click("LootBoxOpening");
        Click("ClaimLootButton");
        Assert.False(Shown("LootBoxOpening"));
    }

    [Fact]
    public void AGemPack_IsBoughtForRealMoney_AfterTheTestPurchasePanel()
    {
        Click("LootBoxButton");
        // The store opens on the loot boxes, so the gems need their own tab.
        Assert.True(Shown("LootBoxPanel") && !Shown("GemsPanel"));
        Click("GemsTab");
        // The loader is gone once the store has started; the pack is clicked only after that.
        Until(() => GameObject.Find("StoreLoader") is null, "the store start");
        Click("BuyButton_gems_2");
        Until(() => Shown("TestPurchasePanel"), "the purchase panel");
        Assert.Contains("no money is charged", GameObject.Find("Notice")!.GetComponentInChildren<RichText>()!.Text);
        Click("ConfirmPurchaseButton");
        // Purchased gems rise only for real money, so this waits for the grant itself and not for
        // the panel to close.
        Until(() => save.PurchasedCurrencyPremium > 0, "the purchase");

        Assert.Equal(PlayerSave.StartingPremiumCurrency + 550, save.CurrencyPremium);
        Assert.True(Shown("PurchaseSuccess"));
    }

    [Fact]
    public void AWeaponShortOfGold_IsOfferedForGems_AndBoughtWithThem()
    {
        Click("ShopButton");
        // The new save cannot pay for weapon 101 in gold, so the button opens the gold window
        // instead of buying.
        Click("BuyWeaponButton");
        Assert.True(Shown("BuyGoldWindow"));
        Click("BuyGoldButton");
        Until(() => save.IsWeaponUnlocked(101), "the purchase");

        // The missing gold costs 64 gems, and the one click on the gold button also buys the
        // weapon, which is then shown as equipped.
        Assert.Equal(PlayerSave.StartingPremiumCurrency - 64, save.CurrencyPremium);
        Assert.True(Shown("EquippedText"));
    }

    public override void Dispose()
    {
        PointerInput.Reset();
        GlobalSettings.iapWindowEnabled = false;
        base.Dispose();
    }

    /// <summary>
    /// An object that is not found counts as not shown, and so does one hidden by a parent.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name)?.ActiveInHierarchy ?? false;

    private static void Frame() => MainMenuSceneTests.Frame();

    private static void Click(string name) => MainMenuSceneTests.Click(name);
}
