/*
 * Checks the window that offers to cover missing gold with gems. A payment call returns a pending
 * answer, and the test then presses buy or close and drives frames until that answer completes.
 * Balances are read from the save, so each case proves both the answer and what was taken.
 * NewWindow builds the window by hand, switched off, so a test can see the call switch it on.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.Payments;

namespace Hollowtown.Game.Tests.Shop;

public sealed class IapLinkWindowControllerTests : ShopWorld
{
    /// <summary>
    /// At 0.08 gems per gold, 130 missing gives 10.4 and is cut to 10, while 10 missing gives 0.8
    /// and is raised to the minimum of 1.
    /// </summary>
    [Theory]
    [InlineData(100, 8)]
    [InlineData(130, 10)]
    [InlineData(13, 1)]
    [InlineData(10, 1)]
    [InlineData(5, 1)]
    public void GemsForMissingGold_AreAtLeastOne_CutToWhole(int missing, int gems) =>
        Assert.Equal(gems, IapLinkWindowController.GemsForMissingGold(missing, 0.08f));

    [Fact]
    public void AcceptedOffer_TakesTheGemsAndAllTheGold_AndCountsAsPaid()
    {
        var save = NewSave();
        // With 40 gold against a price of 140, the offer covers the missing 100, which costs 8
        // gems.
        save.GiveCurrency(40, CurrencyType.Basic, false);
        var premiumBefore = save.CurrencyPremium;
        var window = NewWindow();

        var paid = window.PayWithCurrencyBasicAndPremium(140);
        Assert.True(window.IsOfferPending);
        Assert.Equal("100", window.currencyBasicToBuyAmount!.Text.Trim());
        Assert.Equal(" 8", window.currencyPremiumPrice!.Text);
        window.OnBuyCurrencyBasicButton();

        Assert.True(Run(paid));
        // The bought 100 and the owned 40 both go into the price, so gold ends at 0 and not at 40.
        Assert.Equal((0, premiumBefore - 8), (save.CurrencyBasic, save.CurrencyPremium));
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.basicCurrency && s.Amount == 8);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClosedOffer_AnswersFalse_AndTakesNothing()
    {
        var save = NewSave();
        var window = NewWindow();

        var paid = window.PayWithCurrencyBasicAndPremium(100);
        window.OnCloseWindowButton();

        Assert.False(Run(paid));
        Assert.Equal((0, PlayerSave.StartingPremiumCurrency), (save.CurrencyBasic, save.CurrencyPremium));
    }

    /// <summary>
    /// A new save holds no gold, so the whole price is missing. 60000 is the highest price still
    /// offered; 60001 is refused although 10000 gems would cover it. 1000 gold costs 80 gems, so 79
    /// is one short.
    /// </summary>
    [Theory]
    [InlineData(60000, 10000, true)]
    [InlineData(60001, 10000, false)]
    [InlineData(1000, 79, false)]
    public void Offer_NeedsEnoughGems_AndAPriceWithinTheGoldCap(int price, int gems, bool offered)
    {
        var save = NewSave();
        save.CurrencyPremium = gems;
        var window = NewWindow();

        var paid = window.PayWithCurrencyBasicAndPremium(price);

        Assert.Equal(offered, window.IsOfferPending);
        Assert.Equal(offered, window.buyCurrencyBasicWindow!.ActiveSelf);
        Assert.True(window.GameObject.ActiveSelf);
        // A refused offer is answered at once, yet the window stays open; an accepted one waits
        // for a button.
        Assert.Equal(!offered, paid.IsCompleted);
        window.OnCloseWindowButton();
        Assert.False(Run(paid));
    }

    [Fact]
    public void BuyButton_DoesNothingWithoutAnOffer_AndLeavesTheOfferOpenWhenGemsRunShort()
    {
        var save = NewSave();
        var window = NewWindow();
        window.OnBuyCurrencyBasicButton();
        Assert.Equal(PlayerSave.StartingPremiumCurrency, save.CurrencyPremium);

        var paid = window.PayWithCurrencyBasicAndPremium(100);
        // The balance drops after the offer opened: 100 gold costs 8 gems and only 3 are left, so
        // the button has to check again when pressed.
        save.CurrencyPremium = 3;
        window.OnBuyCurrencyBasicButton();
        Tick(3, 0.05f);

        Assert.False(paid.IsCompleted);
        Assert.True(window.IsOfferPending);
        // Closing completes the answer, so no payment is left pending when the test ends.
        window.OnCloseWindowButton();
        Until(() => paid.IsCompleted, "the offer's answer");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlainWindow_ShowsTheStoreButtonOnlyWithTheStoreEnabled(bool storeEnabled)
    {
        GlobalSettings.iapWindowEnabled = storeEnabled;
        var window = NewWindow();

        window.ShowNotEnoughCurrencyWithButtonToShop();

        Assert.Equal(storeEnabled, window.openStoreButton!.ActiveSelf);
        Assert.False(window.buyCurrencyBasicWindow!.ActiveSelf);
        // The setting is static and outlives the test, so it is put back to false.
        GlobalSettings.iapWindowEnabled = false;
    }

    private static IapLinkWindowController NewWindow()
    {
        var root = new GameObject("IapLinkWindow");
        var window = root.AddComponent<IapLinkWindowController>();
        window.openStoreButton = new GameObject("OpenStore", root.Transform);
        window.buyCurrencyBasicWindow = new GameObject("BuyGold", root.Transform);
        window.currencyBasicToBuyAmount = new GameObject("Gold", window.buyCurrencyBasicWindow.Transform).AddComponent<Hollowtown.Engine.UI.RichText>();
        window.currencyPremiumPrice = new GameObject("Gems", window.buyCurrencyBasicWindow.Transform).AddComponent<Hollowtown.Engine.UI.RichText>();
        // Switched off last, so the window starts hidden, as the tests that check its active state
        // rely on.
        root.SetActive(false);
        return window;
    }
}
