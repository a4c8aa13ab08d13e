/*
 * Checks the shop's views of money and play time points against a fresh save: the refill panel,
 * the earned gold counter, the gold cap icon, the balance and the price button. Changes go through
 * the save, and the views are expected to follow. Titles are compared as English text, so the
 * constructor sets up localization before any view is made.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Shop;

public sealed class CurrencyViewsTests : ShopWorld
{
    public CurrencyViewsTests()
    {
        var localization = new LocalizationController();
        localization.SetLocalizationSettings(LocalizationContent.Settings);
        localization.ChangeLanguage(GameLanguage.English);
    }

    [Theory]
    [InlineData(4.95f, false, 0)]
    [InlineData(2.5f, true, 25)]
    public void RefillPanel_PricesTheMissingPoints_AndHidesTheButtonWhenNearlyFull(float points, bool canBuy, int price)
    {
        var save = NewSave();
        save.PlayTimePoints = points;
        // Dating the last check to the current clock leaves no elapsed time that could add points
        // and shift the price.
        save.TimeOfLastCheckPlayTimePoint = Clock.Now.Ticks;
        var panel = RefillPanel();

        panel.GameObject.SetActive(true);

        Assert.Equal(canBuy, panel.refillPointsButton!.GameObject.ActiveSelf);
        Assert.Equal(price, panel.Price);
        Assert.Equal(canBuy ? "Buy" : "Ammunition", panel.titleText!.Text);
    }

    [Fact]
    public void Refill_PaysTheShownPrice_FillsThePoints_AndReportsTheSpending()
    {
        var save = NewSave();
        save.PlayTimePoints = 2.5f;
        save.TimeOfLastCheckPlayTimePoint = Clock.Now.Ticks;
        var panel = RefillPanel();
        var refilled = 0;
        panel.OnEnergyRefilled += () => refilled++;
        panel.GameObject.SetActive(true);

        panel.OnRefillButton();

        // One click fills the points to 5, takes 25 premium currency and raises the event once.
        // The spending record and the closing of the panel are checked after it.
        Assert.Equal((5f, PlayerSave.StartingPremiumCurrency - 25, 1), (save.PlayTimePoints, save.CurrencyPremium, refilled));
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.energy && s.Amount == 25);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void EarnedGold_AddsEveryChange_LossesIncluded_AndFadesAfterItsTime()
    {
        var save = NewSave();
        var counter = new GameObject("Earned").AddComponent<EarnedGoldInfoController>();
        counter.gainedCurrencyText = counter.GameObject.AddComponent<RichText>();

        save.GiveCurrency(100, CurrencyType.Basic, false);
        save.DeductCurrency(50, CurrencyType.Basic);
        // A loss counts against the gain: 100 - 50 = 50.
        Assert.Equal(50, counter.TempTotalGold);
        // 40 steps of 0.05 s are 2 s, when the text has reached the total. The next 25 bring it to
        // 3.25 s, when the counter is hidden and its sum is back at 0.
        Tick(40, 0.05f);
        Assert.Equal("50", counter.gainedCurrencyText.Text);
        Tick(25, 0.05f);

        Assert.False(counter.IsCounterBeingDisplayed);
        Assert.Equal(0, counter.TempTotalGold);
    }

    [Theory]
    [InlineData(59_999, true)]
    [InlineData(60_000, false)]
    public void MaxGold_ShowsTheCappedIconAtTheCap(int gold, bool plain)
    {
        var save = NewSave();
        var indicator = new GameObject("MaxGold").AddComponent<MaxGoldIndicator>();
        indicator.gold = new GameObject("Gold");
        indicator.goldLimited = new GameObject("Limited");

        save.GiveCurrency(gold, CurrencyType.Basic, false);

        Assert.Equal((plain, !plain), (indicator.gold.ActiveSelf, indicator.goldLimited.ActiveSelf));
    }

    [Fact]
    public void BalanceView_FollowsItsCurrency_AndPriceButtonsTakeTheCurrencysColour()
    {
        var save = NewSave();
        var root = new GameObject("Gems");
        // The object stays inactive until its fields are set, so the view first runs with its
        // currency and label in place.
        root.SetActive(false);
        var view = root.AddComponent<CurrencyDisplayInGame>();
        view.currencyType = CurrencyType.Premium;
        view.currencyBalance = root.AddComponent<RichText>();
        root.SetActive(true);
        save.GiveCurrency(40, CurrencyType.Premium, false);
        // The basic currency must leave this view alone; if it counted both, the balance would be
        // 40 too high.
        save.GiveCurrency(40, CurrencyType.Basic, false);
        var cost = new GameObject("Cost").AddComponent<ButtonWithCost>();
        cost.price = cost.GameObject.AddComponent<RichText>();

        cost.SetCost(15, CurrencyType.Premium);

        Assert.Equal((PlayerSave.StartingPremiumCurrency + 40).ToString(System.Globalization.CultureInfo.InvariantCulture), view.currencyBalance.Text);
        Assert.Equal(("15", cost.blueLighter), (cost.price.Text, cost.price.color));
    }

    /// <summary>
    /// Builds a panel with a price of 10 per point and returns it inactive, so a test can prepare
    /// the save first and then activate it to make it calculate.
    /// </summary>
    private static RefillEnergyPanel RefillPanel()
    {
        var root = new GameObject("Refill");
        root.SetActive(false);
        var panel = root.AddComponent<RefillEnergyPanel>();
        panel.priceContainer = new PricesContainer { priceForOneBar = 10 };
        panel.refillPointsButton = new GameObject("RefillButton", root.Transform).AddComponent<Button>();
        panel.titleText = root.AddComponent<RichText>();
        panel.canBuyKey = "Store_Buy";
        panel.fullKey = "Shop_Ammo";
        return panel;
    }
}
