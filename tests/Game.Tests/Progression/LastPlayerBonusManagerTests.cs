/*
 * Runs the timed bonus offer together with its window: waiting for an offer, buying it with gems,
 * being too poor, and skipping it. The manager's timer starts once the quests part of the tutorial
 * is done, produces an offer, and starts again after a purchase or a skip. The window forwards its
 * buttons to that offer, and the tests read the outcome from the save, the bonus multiplier and
 * the analytics calls.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Progression;

public sealed class LastPlayerBonusManagerTests : ProgressWorld
{
    /// <summary>
    /// The one bonus in the list, so an offer can be compared by reference. Its multiplier of 1 is
    /// added to the base of 1, which makes the active coin multiplier 2.
    /// </summary>
    private readonly PlayerBonus offered = new() { type = BonusType.Coins, multiplier = 1f, duration = 60, premiumCurrencyPrice = 30 };
    private readonly PlayerSave save;
    private LastPlayerBonusManager manager = null!;
    private BonusWindowController window = null!;

    public LastPlayerBonusManagerTests() => save = NewSave();

    private void Build()
    {
        var root = new GameObject("BonusOffer");
        // Kept inactive until the window and the bonus list are wired, so both components start
        // with their fields set.
        root.SetActive(false);
        window = root.AddComponent<BonusWindowController>();
        window.openBonusWindowIcon = new GameObject("Icon", root.Transform);
        window.messageBoxPanel = new GameObject("Box", root.Transform).AddComponent<MessageBoxPanel>();
        manager = root.AddComponent<LastPlayerBonusManager>();
        manager.playerBonusesDataList = new PlayerBonusesDataList { firstBonusTime = 2, intervalBetweenBonuses = 5, playerBonuses = [offered] };
        root.SetActive(true);
        Tick();
    }

    [Fact]
    public void NoOfferComesBeforeTheQuestsTutorialPart_AndTheTimerStartsWhenItIsDone()
    {
        Build();
        Tick(30);
        Assert.Null(manager.LastBonus);

        save.TutorialProgress = TutorialProgressionState.movement | TutorialProgressionState.quests;
        Assert.True(manager.TimerIsOn);
        // 21 ticks are enough to pass firstBonusTime; the 30 ticks before the tutorial step did
        // not count towards it.
        Tick(21);
        Assert.Same(offered, manager.LastBonus);
        Assert.True(window.openBonusWindowIcon!.ActiveSelf);
        Assert.False(manager.TimerIsOn);
    }

    [Fact]
    public void BuyingWithEnoughGemsPaysAndStartsTheBonus_AndTheNextOfferWaitsTheInterval()
    {
        save.TutorialProgress = TutorialProgressionState.quests;
        Build();
        Tick(21);
        var gems = save.CurrencyPremium;

        window.OnBuyBonusButton();

        Assert.Equal(gems - 30, save.CurrencyPremium);
        Assert.Equal(2f, PlayerBonusesController.Instance.BonusMultiplier(BonusType.Coins));
        Assert.Same(offered, manager.LastActivatedBonus);
        Assert.Contains("BonusUsage Pay", Analytics.Calls);
        Assert.Null(manager.LastBonus);
        Assert.False(window.openBonusWindowIcon!.ActiveSelf);
        // 45 ticks fall short of the interval of 5 and ten more pass it, so the wait after a
        // purchase follows intervalBetweenBonuses and not the shorter firstBonusTime.
        Tick(45);
        Assert.Null(manager.LastBonus);
        Tick(10);
        Assert.Same(offered, manager.LastBonus);
    }

    [Fact]
    public void TooFewGemsPayNothing_AndKeepTheOfferOpen()
    {
        save.TutorialProgress = TutorialProgressionState.quests;
        // 10 gems are below the price of 30.
        save.CurrencyPremium = 10;
        Build();
        Tick(21);
        var told = 0;
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // stay subscribed after this test. A named local function lets the same handler be
        // removed.
        LastPlayerBonusManager.OnNotEnoughGemsToActivateBonus += Count;
        try
        {
            window.OnBuyBonusButton();
        }
        finally
        {
            LastPlayerBonusManager.OnNotEnoughGemsToActivateBonus -= Count;
        }

        Assert.Equal((10, 1), (save.CurrencyPremium, told));
        Assert.Same(offered, manager.LastBonus);
        Assert.Equal(1f, PlayerBonusesController.Instance.BonusMultiplier(BonusType.Coins));
        Assert.True(window.messageBoxPanel!.GameObject.ActiveSelf);

        void Count() => told++;
    }

    [Fact]
    public void SkippingClearsTheOfferAndRestartsTheTimer_AndASkipWithoutOfferIsLogged()
    {
        save.TutorialProgress = TutorialProgressionState.quests;
        Build();
        // No offer exists yet, so this skip logs an error. It still counts as one of the two
        // "BonusUsage None" calls expected at the end, and the offer after it arrives as usual.
        window.OnSkipBonusButton();
        ExpectError("PlayerBonusManager::OnSkipBonus: lastBonus == null");

        Tick(21);
        window.OnSkipBonusButton();
        Assert.Null(manager.LastBonus);
        Assert.True(manager.TimerIsOn);
        Assert.Equal(1f, PlayerBonusesController.Instance.BonusMultiplier(BonusType.Coins));
        Assert.Equal(2, Analytics.Calls.Count(call => call == "BonusUsage None"));
    }

    [Fact]
    public void TheDurationOfTheBonusLastTakenCountsDownInWholeSeconds()
    {
        save.TutorialProgress = TutorialProgressionState.quests;
        Build();
        var label = new GameObject("Left").AddComponent<Hollowtown.Engine.UI.PlainText>();
        window.lastBonusDurationLeftTxt = label;
        window.lastBonusDurationPanel = new GameObject("Panel");
        Tick(21);
        window.OnBuyBonusButton();
        // Shortly after the purchase the label still shows the full duration of 60.
        Tick(3);
        Assert.Equal("60s", label.Text);
        Assert.True(window.lastBonusDurationPanel.ActiveSelf);
    }
}
