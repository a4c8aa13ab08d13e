/*
 * Checks the offers that run for a limited time: the discount arithmetic, when an offer may be
 * seen, how remote text is read, and the window and listener that show it. Time is the field now,
 * which the shop reads through an installed clock, so tests move it forward instead of waiting.
 * Offers come from Offer or from the text in FakeOffers. CanPlayerSeeSpecialOffer both answers
 * and, when it says yes, sets the current offer, so it has to come before the window is opened.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.Offers;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Tests.Shop;

public sealed class TimedOffersTests : ShopWorld
{
    /// <summary>
    /// The time is local, like the moment that GetDateTime builds from the separate date members of
    /// a remote offer.
    /// </summary>
    private static readonly DateTime start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
    private readonly FakeOffers offers = new();
    private DateTime now = start.AddMinutes(10);

    public TimedOffersTests()
    {
        // The lambda reads the field at each call, so a test changes the shop's time just by
        // assigning now.
        ShopServices.Install(() => now);
        ShopServices.Install(offers);
        // Both controllers hold static state, such as the current offer and the time of the last
        // one, which would otherwise reach into the next test.
        WelcomingOfferController.Reset();
        SpecialOfferWindowController.Reset();
    }

    /// <summary>
    /// 4.99 against 9.99 is 50.05 percent off and gives 50. A price of 48 is 52 off, nearer to 50,
    /// while 47 is 53 off, nearer to 55.
    /// </summary>
    [Theory]
    [InlineData(4.99, 9.99, 50)]
    [InlineData(48, 100, 50)]
    [InlineData(47, 100, 55)]
    public void Discount_IsRoundedToTheNearestMultipleOfThePrecision(double newPrice, double oldPrice, int shown) =>
        Assert.Equal(shown, OfferPrices.Discount((decimal)newPrice, (decimal)oldPrice, 5));

    /// <summary>
    /// At 50 percent off, 4.99 is half of the old price, which makes 9.98.
    /// </summary>
    [Fact]
    public void OldPrice_IsWorkedBackFromThePercentage() =>
        Assert.Equal("9.98USD", OfferPrices.OldPriceText(4.99m, 50, "USD", CultureInfo.InvariantCulture));

    /// <summary>
    /// The offer lasts 1800 seconds, and both ends are excluded: at 0 and at 1800 it is hidden, at
    /// 1 it has 1799 seconds left and at 1799 just one.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(1799, true)]
    [InlineData(1800, false)]
    public void AnOffer_IsVisibleStrictlyBetweenItsStartAndEnd(int secondsAfterStart, bool visible)
    {
        NewSave();
        now = start.AddSeconds(secondsAfterStart);

        Assert.Equal(visible, SpecialOfferWindowController.CanPlayerSeeSpecialOffer(Offer(5)));
        if (visible)
            Assert.Equal(1800 - secondsAfterStart, SpecialOfferWindowController.SpecialOfferTime);
    }

    [Fact]
    public void OffersKeepFifteenSecondsApart_AndAnAcceptedOneNeverShowsAgain()
    {
        var save = NewSave();
        Assert.True(SpecialOfferWindowController.CanPlayerSeeSpecialOffer(Offer(5)));
        // Exactly 15 seconds after the last offer is still too early; the sixteenth second lets
        // the next one through.
        now = now.AddSeconds(15);
        Assert.False(SpecialOfferWindowController.CanPlayerSeeSpecialOffer(Offer(6)));
        now = now.AddSeconds(1);
        Assert.True(SpecialOfferWindowController.CanPlayerSeeSpecialOffer(Offer(6)));

        save.LastOfferAccept.Add(7);
        // A full minute rules out the 15-second gap, so offer 7 is refused because it was
        // accepted.
        now = now.AddMinutes(1);
        Assert.False(SpecialOfferWindowController.CanPlayerSeeSpecialOffer(Offer(7)));
        var inactive = Offer(8);
        inactive.isOfferActive = false;
        Assert.False(SpecialOfferWindowController.CanPlayerSeeSpecialOffer(inactive));
        // Offers 7 and 8 were refused, and a refusal leaves the current offer alone, so 6 remains.
        Assert.Equal(6, SpecialOfferWindowController.CurrentOffer!.ID);
    }

    [Fact]
    public void NoOffer_WithoutANickname()
    {
        NewSave("");

        Assert.False(SpecialOfferWindowController.CanPlayerSeeSpecialOffer(Offer(5)));
    }

    [Fact]
    public void RemoteList_TakesDefaultsForMissingMembers_AndUnreadableTextGivesNone()
    {
        var list = SpecialOfferJson.ReadList("""{"Items":[{"iD":4,"currencyAmount":250,"year":2026,"month":3,"day":1,"hour":12,"minutes":0,"seconds":0}]}""");

        var offer = Assert.Single(list);
        // The text gives no discount, duration, currency or old template, so these come from the
        // defaults: 50 percent, 1800 seconds, premium currency and OLD_ID.
        Assert.Equal((4, 250, 50, 1800, CurrencyType.Premium, "OLD_ID"), (offer.ID, offer.CurrencyAmount, offer.PercentDiscount, offer.DurationOfTheOfferInSeconds, offer.CurrencyTypeOffer, offer.GooglePlayOldTemplateID));
        Assert.Equal(start, offer.GetDateTime);
        // Broken text gives an empty list and a warning in the log, not an exception.
        Assert.Empty(SpecialOfferJson.ReadList("{not json"));
        Assert.True(Logs.Contains(LogLevel.Warning, "unreadable offer list"));
    }

    [Fact]
    public void WelcomingOffer_RunsFromTheFirstEntry_ThenEndsThePhase()
    {
        var save = NewSave();
        offers.Welcoming = """{"iD":1,"durationOfTheOfferInSeconds":600}""";
        var welcoming = WelcomingOfferController.Instance;

        // The first question also writes the time of first entry into the save, and the offer's
        // 600 seconds run from there.
        Assert.False(welcoming.IsOfferExpired());
        Assert.Equal(now.Ticks, save.FirstGameEnter);
        var firstEntry = now;
        now = now.AddSeconds(600);
        // At exactly 600 seconds the welcoming offer still runs, unlike a special offer, whose
        // last second is excluded.
        Assert.False(welcoming.IsOfferExpired());
        Assert.Equal(firstEntry, welcoming.CurrentOffer!.GetDateTime);
        now = now.AddSeconds(1);

        // Expiry shows at 601 seconds, and asking for it also marks the welcoming phase as over in
        // the save.
        Assert.True(welcoming.IsOfferExpired());
        Assert.True(save.WelcomingOfferStatus);
    }

    /// <summary>
    /// 200000 seconds are 2.3 days and show as 2 days, so the rest is cut off and not rounded up.
    /// 7300 give 2 hours and 61 give 1 min, while zero has no unit at all.
    /// </summary>
    [Theory]
    [InlineData(200000, "2 days")]
    [InlineData(7300, "2 hours")]
    [InlineData(61, "1 min")]
    [InlineData(59, "59 sec")]
    [InlineData(0, "0")]
    public void Indicator_ShowsTheLargestUnitOnly(double seconds, string text) =>
        Assert.Equal(text, SpecialOfferIndicatorTimer.LargestUnit(seconds));

    [Fact]
    public void Window_ShowsBothPrices_AndABoughtOfferIsAcceptedAndSaved()
    {
        var save = NewSave();
        var offer = Offer(5);
        offer.googlePlayTemplateID = "gems_small";
        offer.googlePlayOldTemplateID = "gems_big";
        offer.currencyAmount = 700;
        // The answer also makes this the current offer, which the window reads when it is
        // activated below.
        Assert.True(SpecialOfferWindowController.CanPlayerSeeSpecialOffer(offer));
        var window = Window();

        window.GameObject.SetActive(true);
        Tick();
        // The percentage comes from the two store prices, 0.99 against 9.99, which is 90.09 off
        // and rounds to 90; the offer's own default of 50 is not used.
        Assert.Equal("90", window.percent!.Text);
        Assert.Equal("700", window.gemReward!.Text);
        window.TryToBuy();
        Until(() => save.PurchasedCurrencyPremium > 0, "the purchase");

        Assert.Equal(PlayerSave.StartingPremiumCurrency + 700, save.CurrencyPremium);
        // The accepted id is what later keeps this offer from being shown again.
        Assert.Equal([5], save.LastOfferAccept);
        Assert.True(save.WelcomingOfferStatus && save.IsAlreadyAccepted);
        // The gems, the accepted id and both flags are covered by a single save.
        Assert.Equal(1, save.SaveCount);
        Assert.True(window.purchaseSuccesfull!.ActiveSelf);
        Assert.Contains("Offer " + SpecialOfferWindowController.PurchasedText, ShopAnalytics.Events);
    }

    [Fact]
    public void Listener_ShowsTheWelcomingOffer_OnlyAfterTheQuestsTutorial()
    {
        GlobalSettings.iapWindowEnabled = true;
        var save = NewSave();
        offers.Welcoming = """{"iD":1,"durationOfTheOfferInSeconds":600,"googlePlayTemplateID":"gems_small","googlePlayOldTemplateID":""}""";
        var window = Window();
        var listener = new GameObject("Listener").AddComponent<SpecialOfferListener>();
        listener.specialOfferWindow = window;
        listener.numberOfSecondsToListen = 1;
        now = now.AddMinutes(1);
        // The tutorial has not reached the quests yet, so the window must stay closed although the
        // offer is there.
        Tick(5);
        Assert.False(window.GameObject.ActiveSelf);

        save.TutorialProgress = TutorialProgressionState.quests;
        // The first entry is put five seconds back, well inside the offer's 600 seconds.
        save.FirstGameEnter = now.AddSeconds(-5).Ticks;
        Tick(30);

        Assert.True(window.GameObject.ActiveSelf);
        // The old price is worked back from the default 50 percent: 0.99 is half of 1.98. The
        // decimal sign follows the machine's culture, so a comma is turned into a point first.
        Assert.Equal("1.98USD", window.oldPrice!.Text.Replace(',', '.'));
        Assert.Contains("Offer " + SpecialOfferWindowController.AppearedText, ShopAnalytics.Events);
        GlobalSettings.iapWindowEnabled = false;
    }

    private static SpecialOfferWindowController Window()
    {
        var root = new GameObject("Offer");
        // The window stays inactive until its labels and store controller are set; the tests or
        // the listener activate it.
        root.SetActive(false);
        var window = root.AddComponent<SpecialOfferWindowController>();
        window.percent = Label(root, "Percent");
        window.gemReward = Label(root, "Gems");
        window.newPrice = Label(root, "New");
        window.oldPrice = Label(root, "Old");
        window.purchaseSuccesfull = new GameObject("Bought", root.Transform);
        window.purchaseSuccesfull.SetActive(false);
        window.percentValueLocalized = "";
        window.IAP = new GameObject("Store").AddComponent<IAPController>();
        return window;
    }

    private static RichText Label(GameObject root, string name) => new GameObject(name, root.Transform).AddComponent<RichText>();

    /// <summary>
    /// Leaves all but the id and the start at their defaults, so the offer is active and lasts 1800
    /// seconds.
    /// </summary>
    private static SpecialOfferSingle Offer(int id)
    {
        var offer = new SpecialOfferSingle { iD = id };
        offer.SetNewTime(start);
        return offer;
    }

    /// <summary>
    /// The texts are read at each call, so a test can set them after the constructor has installed
    /// this object.
    /// </summary>
    private sealed class FakeOffers : IRemoteOffers
    {
        public string Special { get; set; } = "";
        public string Welcoming { get; set; } = "";

        public string SpecialOfferWindow() => Special;

        public string WelcomingOfferWindow() => Welcoming;
    }
}
