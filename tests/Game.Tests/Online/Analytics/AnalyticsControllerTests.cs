/*
 * Checks what the analytics calls write for each of two services, the hosted one and the engine's
 * own. Each test calls AnalyticsController, or drives a component that does, and then reads the
 * log back through Sent and SentNames of the base class, which return the hosted service's events
 * unless the engine's name is passed. Event names, parameter order and value types are all
 * compared, so reordering parameters in the controller breaks these tests. The last test removes
 * the backend first and checks only that no error is logged.
 */
using System.Numerics;
using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Analytics;

namespace Hollowtown.Game.Tests.Online.Analytics;

public sealed class AnalyticsControllerTests : AnalyticsWorld
{
    [Fact]
    public void HostedServiceGetsTexts_EngineGetsTheValues_InTheSameOrder()
    {
        AnalyticsController.GameEndedEnergyStatus(3, 2.5f);
        AnalyticsController.WatchedAdd(false);

        var hosted = Sent();
        var engine = Sent(AnalyticsSink.EngineName);
        Assert.Equal(["GameEndedEnergyByLevel", "RewardedAdWatched"], hosted.Select(e => e.Name));
        Assert.Equal(hosted.Select(e => e.Keys), engine.Select(e => e.Keys));
        Assert.Equal(["LVL3", "level", "energy"], hosted[0].Keys);
        // The hosted service gets each value as text, so 2.5f must read "2.5" with a point. The
        // same event goes to the engine with real numbers, which is why the next check casts to
        // int and double.
        Assert.Equal(("2", "3", "2.5"), ((string)hosted[0].Parameters["LVL3"]!, (string)hosted[0].Parameters["level"]!, (string)hosted[0].Parameters["energy"]!));
        Assert.Equal((2, 2.5), ((int)engine[0].Parameters["LVL3"]!, (double)engine[0].Parameters["energy"]!));
        Assert.Equal(["NotWatched", "isWatched"], hosted[1].Keys);
        Assert.Equal("False", (string)hosted[1].Parameters["isWatched"]!);
        Assert.Equal(JsonValueKind.False, engine[1].Parameters["isWatched"]!.GetValueKind());
    }

    [Fact]
    public void HostedOnlyEvents_GoToTheHostedServiceAlone()
    {
        AnalyticsController.ApplicationRating(5, best: true);
        AnalyticsController.TutorialProgressed("FirstShot");

        Assert.Equal(["Rating", "BestRating", "TutorialProgress", "FirstShot"], SentNames());
        // BestRating and FirstShot are missing here: four events reach the hosted service, but
        // only two of them reach the engine.
        Assert.Equal(["Rating", "TutorialProgress"], SentNames(AnalyticsSink.EngineName));
    }

    [Theory]
    [InlineData(123f, -45f, "<120, -40>")]
    [InlineData(125f, 135f, "<120, 140>")]
    [InlineData(-5f, 15f, "<0, 20>")]
    public void LowFps_RoundsThePlayerPosition_HalvesToEven(float x, float z, string expected)
    {
        // X and Z are rounded to tens and the height, 7, is dropped. A tie goes to the even ten:
        // 125 is 12.5 tens and becomes 120, 135 is 13.5 and becomes 140, -45 is -4.5 and becomes
        // -40. -5 must print as 0, not as -0.
        AnalyticsController.PerformanceLowFps(24.5f, new Vector3(x, 7f, z));

        var sent = Assert.Single(Sent());
        Assert.Equal(["RAM", "OS", "GPU", "qualityLvl", "resPerc", "Api", "PlayerPos", "FPS"], sent.Keys);
        Assert.Equal((expected, "24.5"), ((string)sent.Parameters["PlayerPos"]!, (string)sent.Parameters["FPS"]!));
    }

    [Fact]
    public void LowFps_WithoutAPlayer_SaysNoPosition_AndTheMemoryIsRoundedToFiveHundred()
    {
        var device = DeviceFacts.Current;
        // 16230 / 500 is 32.46, which rounds to 32, so the event must report 32 * 500 = 16000.
        DeviceFacts.Current = device with { SystemMemoryMb = 16_230 };
        try
        {
            AnalyticsController.PerformanceLowFps(12f);
        }
        finally
        {
            // DeviceFacts.Current is static, so it is put back even when the call throws;
            // otherwise later tests would see the changed memory size.
            DeviceFacts.Current = device;
        }

        var sent = Assert.Single(Sent());
        Assert.Equal(("noPosition", "16000"), ((string)sent.Parameters["PlayerPos"]!, (string)sent.Parameters["RAM"]!));
    }

    [Fact]
    public void LevelTimeEvent_IsNamedAfterTheCurveVersion_AndTheFifthLevelTellsTheHostedServiceAgain()
    {
        NewSave();
        AnalyticsController.PlayerLevelUpWithoutLevelFunction(5);
        AnalyticsController.PlayerLevelUp(5, 3f);

        Assert.Equal(["PlayerLevelUp", "PlayerLevelFive", "PlayerLevelUpTime_lvlVer3", "PlayerLevelFive"], SentNames());
        Assert.Equal(["InGame_5", "InApp_5", "InGameFromDb_5"], Sent()[2].Keys);
        Assert.Equal("5", (string)Sent(AnalyticsSink.EngineName)[0].Parameters["lvl"]!);
    }

    [Fact]
    public void OneGame_CountsOnlyTheKillsSinceItStarted_AndReportsTheEnergyAfterwards()
    {
        var save = NewSave();
        save.Stats.ZombieKilled = 40;
        var stats = new GameObject("Game").AddComponent<CurrentGameStatsController>();
        // The component was added when the total stood at 40, and that is its baseline. The total
        // is now 43, so the game must report 43 - 40 = 3.
        save.Stats.ZombieKilled += 3;

        // Disabling the component is what ends the game here and sends both events, the statistics
        // before the energy.
        stats.Enabled = false;

        var sent = Sent();
        Assert.Equal(["OneGameStats", "GameEndedEnergyByLevel"], sent.Select(e => e.Name));
        Assert.Equal("3", (string)sent[0].Parameters["ZombieKilled"]!);
        Assert.Equal(["LVL1", "level", "energy"], sent[1].Keys);
    }

    [Fact]
    public void WithoutABackend_EveryOperationReturnsQuietly()
    {
        BackendApp.Uninstall();

        AnalyticsController.Respawn(AnalyticsController.PaymentMethod.Ad);
        AnalyticsController.OnDisconnected(3, 80, 12, "eu");
        AccumulateAnalyticsController.CurrencyUsedOnWeapons(CurrencyType.Basic, 1, 50);
        AccumulateAnalyticsController.SendAnalytics();
        EngineAnalyticsSender.FlushEvents();

        Assert.DoesNotContain(Logs.Lines, l => l.Level == LogLevel.Error);
    }
}
