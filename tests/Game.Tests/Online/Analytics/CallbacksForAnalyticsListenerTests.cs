/*
 * Checks how the analytics listener turns level-ups and changes of the player's record into
 * events. A test usually makes a record with NewSave, starts a listener, changes the record and
 * compares the names and parameters in the log. The listener is also a single instance: a second
 * one goes away, and while the first lives it provides the game's progress and performance
 * analytics.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Online.Analytics;

public sealed class CallbacksForAnalyticsListenerTests : AnalyticsWorld
{
    private static CallbacksForAnalyticsListener StartedListener()
    {
        var listener = new GameObject("Analytics").AddComponent<CallbacksForAnalyticsListener>();
        // One frame runs so that the listener has started before the test acts on it.
        Tick(1, 0.02f);
        return listener;
    }

    private static string[] LevelEvents(IEnumerable<string> names) => [.. names.Where(n => n.StartsWith("PlayerLevel", StringComparison.Ordinal))];

    [Fact]
    public void LevelEvents_EveryNewLevel_LevelTimeForOneToFiveAndEveryFifth_NothingForARepeat()
    {
        var save = NewSave();
        var listener = StartedListener();
        // The time event is sent only when the record's curve version equals the remote one, so
        // the two are made equal here; the next test sets them apart.
        save.LevelFunctionVersion = RemoteConfig.Version;
        var sentByLevel = new List<string[]>();
        foreach (var level in new[] { 1, 2, 5, 5, 6, 9, 10, 15 })
        {
            // The log keeps everything sent so far, so skipping the earlier count leaves only the
            // events of this step.
            var before = SentNames().Length;
            save.Level = level;
            listener.OnLevelUp();
            sentByLevel.Add([.. SentNames().Skip(before)]);
        }

        string[] withTime = ["PlayerLevelUp", "PlayerLevelUpTime_lvlVer3"];
        // One entry per level in the loop. The second 5 gives an empty entry because that level
        // was already reported; 6 and 9 give no time event, while 10 and 15 do, as multiples of
        // five.
        Assert.Equal(
            [withTime, withTime, ["PlayerLevelUp", "PlayerLevelFive", "PlayerLevelUpTime_lvlVer3", "PlayerLevelFive"], [], ["PlayerLevelUp"], ["PlayerLevelUp"], withTime, withTime],
            sentByLevel);
    }

    [Fact]
    public void LevelTimeEvent_IsLeftOut_WhenTheRecordsCurveIsNotTheRemoteOne()
    {
        var save = NewSave();
        var listener = StartedListener();
        save.LevelFunctionVersion = RemoteConfig.Version + 1;

        // Level 2 would bring a time event if the curves matched, so its absence comes from the
        // version alone.
        save.Level = 2;
        listener.OnLevelUp();

        Assert.Equal(["PlayerLevelUp"], LevelEvents(SentNames()));
    }

    [Fact]
    public void RecordNotices_SendTheirEvents_AndAReplacedRecordIsNoLongerHeard()
    {
        var first = NewSave();
        StartedListener();
        first.PurchasedOutfits.SetTrueAtId(4);
        first.PurchasedOutfits.SetTrueAtId(4);
        first.ClaimedQuests.SetTrueAtId(7);
        first.WeaponUnlock(205, 10);
        first.PurchasedCurrencyPremium += 300;

        var second = NewSave();
        // The listener now follows the second record, so outfit 5 on the old one must add nothing
        // to the list below.
        first.PurchasedOutfits.SetTrueAtId(5);

        var sent = Sent();
        Assert.Equal(["FirstOutfitPurchaseTime", "OutfitPurchaseTime", "OutfitPurchaseTime", "QuestClaim", "WeaponlevelupTimeMinutes", "WeaponBuyTimeMinutes", "CurrencyPremiumPurchase", "WeaponBuyTimeMinutes"],
            sent.Select(e => e.Name));
        Assert.Equal(["id_4", "Id"], sent[0].Keys);
        Assert.Equal(["quest_7_InAppTime", "quest_7_InGameTime", "quest_7_InGameFromDb", "quest_7_level", "Id"], sent[3].Keys);
        // WeaponBuyTimeMinutes occurs twice, and the ID tells the two apart: "205" for the weapon
        // unlocked above, "basic" for the last event.
        Assert.Equal(("205", "300", "basic"), ((string)sent[5].Parameters["ID"]!, (string)sent[6].Parameters["Amount"]!, (string)sent[7].Parameters["ID"]!));
        Assert.NotSame(first, second);
    }

    [Fact]
    public void ASecondListener_DestroysItself_AndTheFirstServesTheAnalyticsUntilItIsGone()
    {
        LiveGameServices.Install();
        var listener = StartedListener();
        var copy = new GameObject("Copy").AddComponent<CallbacksForAnalyticsListener>();
        Tick(1, 0.02f);

        Assert.False(copy.Alive());
        Assert.Same(listener, CallbacksForAnalyticsListener.instance);
        Assert.IsType<GameAnalytics>(GameServices.ProgressAnalytics);
        Assert.IsType<GameAnalytics>(GameServices.PerformanceAnalytics);

        // With its listener gone the game must fall back to NoAnalytics rather than keep calling a
        // destroyed object. The frame that follows lets the destruction take effect.
        EngineObject.Destroy(listener.GameObject);
        Tick(1, 0.02f);
        Assert.Null(CallbacksForAnalyticsListener.instance);
        Assert.IsType<NoAnalytics>(GameServices.ProgressAnalytics);
    }

    [Fact]
    public void BindingWithoutARecord_LogsTheError()
    {
        var listener = StartedListener();

        listener.SubscribeToPlayerSave();

        ExpectError("PlayerSave instance is null!");
    }
}
