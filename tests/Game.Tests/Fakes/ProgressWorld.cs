using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Tests.Fakes;

/// <summary>
/// The statics of the progress record with fakes behind them: a fixed server clock, a level curve of
/// 10 kills per level (needs 60, 80, 100, ...), recorded analytics and log. The world test puts them back.
/// </summary>
public abstract class ProgressWorld : WorldTest
{
    public const string FlatLevelCurve = """{"progressionKeys":[{"iT":"0","oT":"0","iW":"0","oW":"0","v":"10","t":"1"},{"iT":"0","oT":"0","iW":"0","oW":"0","v":"10","t":"99"}]}""";

    protected ProgressWorld()
    {
        GameServices.Install(Clock);
        GameServices.Install(RemoteConfig);
        GameServices.Install(Analytics);
        GameServices.Install(Account);
        GameServices.Install(Identity);
        GameServices.Install(Bonuses);
        Assert.True(PlayerProgressionCurve.TryParse(FlatLevelCurve, out var curve, out _));
        LevelFunction.Install(new LevelCurves(curve));
        PlayerSave.Instance = null;
        PlayerSaveController.IsPlaying = false;
    }

    protected FakeServerClock Clock { get; } = new();
    protected FakeRemoteConfig RemoteConfig { get; } = new() { LevelFunction = FlatLevelCurve };
    protected RecordingAnalytics Analytics { get; } = new();
    protected FakeAccount Account { get; } = new();
    protected RecordingPlayerIdentity Identity { get; } = new();
    protected FakeBonuses Bonuses { get; } = new();

    /// <summary>A fresh empty record installed as the current one.</summary>
    protected PlayerSave NewSave(string nick = "Walker")
    {
        PlayerSave.InitializeEmptySave(nick);
        return PlayerSave.Instance!;
    }

    /// <summary>Asserts that an error was logged and takes it, so it does not fail the test.</summary>
    protected void ExpectError(string fragment)
    {
        Assert.True(Logs.Contains(LogLevel.Error, fragment), $"expected an error containing \"{fragment}\"");
        Logs.Expect(fragment);
    }

    public override void Dispose()
    {
        PlayerSave.Instance = null;
        base.Dispose();
    }
}
