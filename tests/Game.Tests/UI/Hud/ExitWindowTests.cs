/*
 * Drives the exit window of a small hand-built HUD, first with the back key and then with the yes
 * and no answers. Both tests watch InGameConnectionManager.ExitGameCalled, a static flag that
 * outlives a test, so the constructor sets it and Dispose clears it. The room test also connects a
 * client, because leaving counts only while it is in a room.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Multiplayer;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

public sealed class ExitWindowTests : RoomServiceWorld
{
    private readonly GUIPanelsController panels;
    private readonly ExitWindowController exit;

    public ExitWindowTests()
    {
        KeyboardInput.Reset();
        // Starts out true so that the first test can show that activating and ticking the HUD
        // clears it.
        InGameConnectionManager.ExitGameCalled = true;
        var hud = new GameObject("Hud");
        // Kept inactive while the window and panel references are assigned, so components wake
        // with them in place.
        hud.SetActive(false);
        panels = hud.AddComponent<GUIPanelsController>();
        var panel = new GameObject("ExitPanel", hud.Transform);
        exit = panel.AddComponent<ExitWindowController>();
        exit.exitWindow = new GameObject("ExitWindow", panel.Transform);
        exit.exitWindow.SetActive(false);
        panels.exitPanel = exit;
        hud.SetActive(true);
        Tick();
    }

    public override void Dispose()
    {
        InGameConnectionManager.ExitGameCalled = false;
        KeyboardInput.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheBackKeyAsksWhetherToLeave_AndNoKeepsPlaying()
    {
        Assert.False(InGameConnectionManager.ExitGameCalled);
        Assert.False(exit.GameObject.ActiveSelf);

        KeyboardInput.BeginFrame();
        KeyboardInput.SetKey(Key.Escape, true);
        Tick();
        // The key goes down in one input frame and up in the next, so a single press must open the
        // window and the release must not close it again.
        KeyboardInput.BeginFrame();
        KeyboardInput.SetKey(Key.Escape, false);
        Tick();
        Assert.True(exit.exitWindow!.ActiveInHierarchy);

        exit.OnExitButtonClick(false);
        Assert.False(exit.exitWindow.ActiveSelf);
        Assert.False(InGameConnectionManager.ExitGameCalled);

        // This panel is given no reference to the exit window, yet its menu button has to open the
        // same one.
        new GameObject("NoRespawnPoints").AddComponent<NotEnoughRespawnPointsPanel>().OnGoToMenuButton();
        Assert.True(exit.exitWindow.ActiveInHierarchy);
    }

    [Fact]
    public void LeavingOutsideARoomDoesNothing_InsideItLeavesTheRoomForTheMenu()
    {
        exit.OnExitButtonClick(true);
        Assert.False(InGameConnectionManager.ExitGameCalled);
        Assert.False(Logs.Contains(LogLevel.Info, "Player has quit the game."));

        ConnectMe("Walker");
        Assert.True(Me.JoinOrCreateRoom("Room7"));
        PumpUntil(() => Me.InRoom);
        exit.OnExitButtonClick(true);
        PumpUntil(() => !Me.InRoom);

        Assert.True(InGameConnectionManager.ExitGameCalled);
        Assert.True(Logs.Contains(LogLevel.Info, "Player has quit the game."));
    }
}
