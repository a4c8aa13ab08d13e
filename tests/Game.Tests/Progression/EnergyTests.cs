/*
 * Exercises the play-time points that drain while playing, refill while resting and knock the
 * player out at zero, and also the level-up panel. Points are kept as a value with a clock time,
 * and the current amount is settled from the time passed since then. Tests therefore set the pair,
 * move the clock and tick, with IsPlaying deciding whether the drain runs.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class EnergyTests : ProgressWorld
{
    private readonly PlayerSave save;

    public EnergyTests()
    {
        save = NewSave();
        // One point now drains in 10 seconds, which gives the expected values below.
        RemoteConfig.Period = TimeSpan.FromSeconds(10);
    }

    private long Now => Clock.Now.Ticks;

    /// <summary>
    /// The clock jumps the whole way first and the ticks of 0.1 follow, so code run in those ticks
    /// already sees the final time. Rounding keeps a float product such as 0.7 * 10 from losing a
    /// tick.
    /// </summary>
    private void Advance(float seconds)
    {
        Clock.Now = Clock.Now.AddSeconds(seconds);
        Tick((int)MathF.Round(seconds * 10f), 0.1f);
    }

    [Fact]
    public void PointsAreSettledAboutASecondAfterEachWholePointCrossing()
    {
        new GameObject("Updater").AddComponent<PlayTimePointsUpdater>();
        Tick();
        PlayerSaveController.PlayTimePointsValues = (2.5f, Now);
        PlayerSaveController.IsPlaying = true;

        // 2.5 points cross 2 after 5 seconds, but at 5.5 the stored value is still unsettled. At
        // 6.2 seconds it has been settled to 2.5 - 0.62 = 1.88.
        Advance(5.5f);
        Assert.Equal(2.5f, PlayerSaveController.PlayTimePoints, 3);
        Advance(0.7f);
        Assert.Equal(1.88f, PlayerSaveController.PlayTimePoints, 2);
    }

    [Fact]
    public void LeavingPlayForTheMenuOrInstallingARecordStopsTheDrain()
    {
        var updater = new GameObject("Updater").AddComponent<PlayTimePointsUpdater>();
        // The updater has to outlive the scene load below to react to the menu.
        EngineObject.DontDestroyOnLoad(updater.GameObject);
        Tick();
        PlayerSaveController.IsPlaying = true;
        NewSave("Other");
        Assert.False(PlayerSaveController.IsPlaying);

        PlayerSaveController.IsPlaying = true;
        SceneManager.Register(MainMenuScene.Name, _ => { });
        SceneManager.LoadScene(MainMenuScene.Name);
        Tick();
        Assert.False(PlayerSaveController.IsPlaying);
    }

    [Fact]
    public void RunningOutDuringPlayPassesOutOnce_AndARefillBringsThePlayerBack()
    {
        var controller = new GameObject("Hud").AddComponent<PlayTimeLeftController>();
        controller.energyPanel = new GameObject("Refill");
        controller.energyPanel.SetActive(false);
        PlayerSaveController.PlayTimePointsValues = (0.5f, Now);
        PlayerSaveController.IsPlaying = true;

        Advance(5f);
        // No updater exists in this test, so the drain of 0.5 points over 5 seconds is settled by
        // hand.
        PlayerSaveController.UpdatePlayTimePoints();
        Assert.True(controller.IsPassedOut);
        Tick(25, 0.1f);
        Assert.True(controller.energyPanel.ActiveSelf);

        PlayerSaveController.UpdatePlayTimePoints();
        Assert.True(controller.IsPassedOut);
        PlayerSaveController.FulfillRespawnPoints();
        Assert.False(controller.IsPassedOut);
        Assert.False(controller.energyPanel.ActiveSelf);
        Assert.True(PlayerSaveController.IsPlaying);
    }

    [Fact]
    public void RestingRefillsAtThreeEighthsOfTheDrainRate()
    {
        var area = new GameObject("Camp").AddComponent<PlayerRestAreaController>();
        PlayerSaveController.PlayTimePointsValues = (3f, Now);
        PlayerSaveController.IsPlaying = true;
        area.PlayerEnterRestArea();
        // Ten seconds would drain one point; resting adds 3/8 of a point instead, so 3 becomes
        // 3.375.
        Advance(10f);
        area.PlayerExitRestArea();
        Assert.True(PlayerSaveController.IsPlaying);
        Assert.Equal(3.375f, PlayerSaveController.PlayTimePoints, 3);
    }

    [Fact]
    public void TwoLevelUpsInOneGainShowThePanelWithTheFinalLevel()
    {
        var holder = new GameObject("LevelUp");
        var panel = holder.AddComponent<LevelUpPanel>();
        panel.panel = new GameObject("Panel", holder.Transform);
        panel.lvlNumber = new GameObject("Number", holder.Transform).AddComponent<PlainText>();
        panel.HideLevelUpPanel();
        // Levels 1 and 2 need 60 and 80, so this one gain ends exactly at level 3.
        save.Experience += 60 + 80;

        Assert.True(panel.panel.ActiveSelf);
        Assert.Equal("3", panel.lvlNumber.Text);
        Tick(12, 0.1f);
        Assert.False(panel.panel.ActiveSelf);
    }
}
