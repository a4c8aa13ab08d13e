/*
 * Checks how the death panel turns a respawn choice (gems, a free point or an advert) into events
 * and into changes of the player's save. The constructor builds the panel with a fake advert relay
 * and listeners that write to one journal, so a test sees which events fired and in what order. A
 * test sets gems or points, calls the handler a button would call, then compares the journal, the
 * balance and the panel's visibility. The last two theories check the countdown text and the bar
 * shares on their own, without the panel.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Tests.UI.Combat;

public sealed class DeathPanelControllerTests : ProgressWorld
{
    private readonly PlayerSave save;
    private readonly DeathPanelController panel;
    private readonly FakeAdRelay adverts = new();
    private readonly GameObject watchAd;
    private readonly List<string> journal = [];

    public DeathPanelControllerTests()
    {
        save = NewSave();
        save.CurrencyPremium = 30;
        var root = new GameObject("DeathPanel");
        // The root stays inactive until the relay, the advert option, the currency panel and the
        // listeners are set, so the panel is first enabled with its fields filled.
        root.SetActive(false);
        panel = root.AddComponent<DeathPanelController>();
        panel.guiAdsinvoker = adverts;
        watchAd = new GameObject("WatchAd", root.Transform);
        panel.watchAdOptions = watchAd;
        var notEnough = new GameObject("NotEnough", root.Transform);
        notEnough.SetActive(false);
        panel.notEnoughPanel = notEnough.AddComponent<NotEnoughRespawnPointsPanel>();
        panel.onRespawn.AddListener(here => journal.Add(here ? "respawn here" : "respawn at spawn"));
        panel.onNotEnoughCurrency.AddListener(() => journal.Add("no gems"));
        panel.OnRespawnReported += method => journal.Add($"report {method}");
        root.SetActive(true);
    }

    /// <summary>
    /// Stamps the points with the test clock's current ticks, so no time lies between the stamp and
    /// the read that could add points.
    /// </summary>
    private void SetPoints(float points) => PlayerSaveController.PlayTimePointsValues = (points, Clock.Now.Ticks);

    [Theory]
    [InlineData(30, 10, new[] { "respawn here", "report Pay" }, 20)]
    [InlineData(5, 10, new[] { "no gems" }, 5)]
    public void PayingGemsRespawnsHereOrOpensTheStoreLink(int gems, int price, string[] expected, int gemsAfter)
    {
        save.CurrencyPremium = gems;
        panel.respawnHerePrice = price;
        panel.OnPayForRespawn();
        Assert.Equal(expected, journal);
        Assert.Equal(gemsAfter, save.CurrencyPremium);
        // The panel closes only if the payment went through: 30 gems at a price of 10 leave 20 and
        // hide it, while 5 gems stay 5 and keep it open.
        Assert.Equal(gems >= price, !panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Points are spent whole: 0.99 is refused and kept, and 1 is spent down to 0.
    /// </summary>
    [Theory]
    [InlineData(0.99f, new string[0], 0.99f, true)]
    [InlineData(1f, new[] { "respawn at spawn", "report None" }, 0f, false)]
    public void AFreeRespawnSpendsOneWholePoint(float points, string[] expected, float pointsAfter, bool notEnoughShown)
    {
        SetPoints(points);
        panel.OnFreeRespawn();
        Assert.Equal(expected, journal);
        Assert.Equal(notEnoughShown, panel.notEnoughPanel!.GameObject.ActiveInHierarchy);
        Assert.Equal(pointsAfter, PlayerSaveController.PlayTimePoints, 3);
        Assert.False(PlayerSaveController.IsPlaying);
    }

    [Fact]
    public void AnAdvertThatIsNotReadyNeverCountsAsWatched()
    {
        adverts.ready = false;
        panel.OnRunAdsForRespawn();
        // Reports a watched advert by hand although none was shown; the panel has to ignore it, or
        // a respawn would be given for nothing.
        panel.AdWatched(true);
        Assert.Empty(journal);
        Assert.Equal(0, adverts.shown);
    }

    [Fact]
    public void AWatchedAdvertRespawnsHereAndHidesTheOptionForFivePeriods()
    {
        panel.OnRunAdsForRespawn();
        adverts.Finish(true);
        Assert.Equal(["respawn here", "report Ad"], journal);
        Assert.True(PlayerSaveController.IsPlaying);

        // Showing the panel again makes it decide afresh whether to offer the advert, which is why
        // it is also hidden and shown after the clock moves.
        panel.GameObject.SetActive(true);
        Assert.False(watchAd.ActiveSelf);
        Clock.Now += TimeSpan.FromSeconds(9001);
        panel.GameObject.SetActive(false);
        panel.GameObject.SetActive(true);
        Assert.True(watchAd.ActiveSelf);
    }

    [Fact]
    public void ASkippedAdvertChangesNothing()
    {
        panel.OnRunAdsForRespawn();
        adverts.Finish(false);
        Assert.Empty(journal);
        Assert.True(panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The extra second is added after the split into minutes and seconds and isn't carried over:
    /// 59.5 gives 0 minutes and 59 + 1, so "0:60", and 125.5 gives 2 minutes and 5 + 1.
    /// </summary>
    [Theory]
    [InlineData(59.5, "0:60")]
    [InlineData(125.5, "2:06")]
    public void TheCountdownShowsMinutesAndSecondsPlusOne(double seconds, string expected) =>
        Assert.Equal(expected, new GameObject("Timer").AddComponent<RespawnPointTimer>().Format(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Bar i shows the points minus i, held between 0 and 1: 2.5 points fill two bars, half of the
    /// third and none of the rest.
    /// </summary>
    [Theory]
    [InlineData(2.5f, new[] { 1f, 1f, 0.5f, 0f, 0f })]
    [InlineData(0f, new[] { 0f, 0f, 0f, 0f, 0f })]
    public void BarsShowTheirShareOfThePoints(float points, float[] bars) =>
        Assert.Equal(bars, Enumerable.Range(0, 5).Select(i => RespawnPointsCounter.BarValue(points, i)));

    private sealed class FakeAdRelay : IGuiPanelAdInvoke
    {
        public bool ready = true;
        public int shown;
        private Action<bool>? onFinished;

        /// <summary>
        /// Another placement name counts as not ready, so the panel must ask for its own.
        /// </summary>
        public bool IsAdReady(string placement) => ready && placement == DeathPanelController.RespawnPlacement;

        public void SetOnFinishedAd(Action<bool> onFinished) => this.onFinished = onFinished;

        /// <summary>
        /// Showing doesn't finish the advert; the test decides when and how it ends through Finish.
        /// </summary>
        public void ShowAds(string placement, string description) => shown++;

        public void Finish(bool watched) => onFinished?.Invoke(watched);
    }
}
