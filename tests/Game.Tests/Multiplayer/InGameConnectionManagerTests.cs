/*
 * Checks how a match copes with paused and lost players: the master role moves on, a player
 * outside the room goes back to the menu, and a long disconnect gives the map up. JoinMe puts the
 * local client in a room, OpenMap loads the map scene that creates the manager, and AddPeer adds
 * other clients. Messages travel only while something pumps, so tests wait with PumpUntil before
 * they check.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.Multiplayer;

public sealed class InGameConnectionManagerTests : RoomServiceWorld
{
    private const string Room = "Room7";

    /// <summary>
    /// Registers the menu as well, since several tests end with the manager loading it. The manager
    /// is created by the scene's builder during the load, so it can be returned only after the
    /// pump.
    /// </summary>
    private InGameConnectionManager OpenMap()
    {
        SceneManager.Register(SceneNamesConverter.MainMenuName, _ => new GameObject("Menu").SetActive(true));
        InGameConnectionManager manager = null!;
        SceneManager.Register(SceneNamesConverter.GameCannionName, _ => manager = new GameObject("Room").AddComponent<InGameConnectionManager>());
        SceneManager.LoadScene(SceneNamesConverter.GameCannionName);
        Pump();
        return manager;
    }

    private void JoinMe()
    {
        NewSave();
        ConnectMe("Walker");
        Assert.True(Me.JoinOrCreateRoom(Room, new RoomOptions { PlayerTtl = 5000 }));
        PumpUntil(() => Me.InRoom);
    }

    /// <summary>
    /// Marks a peer as paused through its player property, which is what the other clients see of a
    /// pause.
    /// </summary>
    private static void SetPaused(Services.Realtime.Client.RealtimeClient client) =>
        client.LocalPlayer!.SetCustomProperties(new Dictionary<string, object?> { [PlayerCustomPropertiesController.PropertyPlayerPaused] = true });

    [Fact]
    public void APausingMaster_HandsTheRoleToTheFirstPresentPlayerWhoIsNotPaused()
    {
        JoinMe();
        var paused = AddPeer("Paused", Room);
        var present = AddPeer("Present", Room);
        SetPaused(paused);
        // Waits until this client has seen the peer's flag; otherwise the role could still be
        // handed to the paused player, who joined first.
        PumpUntil(() => PlayerCustomPropertiesController.GetPlayerPaused(Me.CurrentRoom!.GetPlayer(paused.LocalPlayer!.ActorNumber)));
        OpenMap();

        // Pauses this application, which is the master because it joined first.
        EngineLoop.SetPaused(true);
        PumpUntil(() => present.IsMasterClient);

        Assert.True(Logs.Contains(LogLevel.Info, "ChangeMasterToNext: next master player: "));
        Assert.True(PlayerCustomPropertiesController.GetPlayerPaused(paused.CurrentRoom!.GetPlayer(Me.LocalPlayer!.ActorNumber)));
    }

    [Fact]
    public void AClientThatSeesTheMasterPaused_TakesTheRole()
    {
        // The peer enters before this client and therefore holds the master role.
        var master = AddPeer("Master", Room);
        JoinMe();
        OpenMap();

        SetPaused(master);
        PumpUntil(() => Me.IsMasterClient);

        Assert.True(Logs.Contains(LogLevel.Info, "Master is inactive. Set master to this client"));
    }

    [Fact]
    public void ANonMasterResumingOutsideTheRoom_ReturnsToTheMenu()
    {
        AddPeer("Master", Room);
        JoinMe();
        OpenMap();
        Me.LeaveRoom();
        // Still connected but in no room, so the return to the menu comes from the missing room
        // and not from a lost connection.
        PumpUntil(() => Me.IsConnectedAndReady && !Me.InRoom);

        // The decision falls on resuming, so the pause must come first.
        EngineLoop.SetPaused(true);
        EngineLoop.SetPaused(false);
        PumpUntil(() => SceneManager.GetActiveScene().Name == SceneNamesConverter.MainMenuName);

        Assert.True(Logs.Contains(LogLevel.Info, "Application unpause. Player is not in the room."));
    }

    [Fact]
    public void AMinuteWithoutARoomAfterADisconnect_GivesTheMapUp_ThoughEveryAttemptIsTaken()
    {
        JoinMe();
        var manager = OpenMap();
        var panel = manager.reconnectingPanel = new GameObject("ReconnectingPanel");

        StopService();
        PumpUntil(() => manager.IsDisconnected);
        Assert.True(panel.ActiveSelf);
        // 55 seconds is short of the minute, so the map must still be open. Ten more make 65 and
        // pass it, which leaves five seconds of margin on either side.
        for (var second = 0; second < 55; second++)
            OneSecond();
        Assert.Equal(SceneNamesConverter.GameCannionName, SceneManager.GetActiveScene().Name);
        Assert.True(Logs.Contains(LogLevel.Info, "not connected, reconnecting"));

        for (var second = 0; second < 10; second++)
            OneSecond();
        Assert.Equal(SceneNamesConverter.MainMenuName, SceneManager.GetActiveScene().Name);

        // One second as four frames of 0.25. The client is serviced before each frame, so the
        // manager sees the outcome of its reconnect attempts as it goes.
        void OneSecond()
        {
            for (var frame = 0; frame < 4; frame++)
            {
                Me.Service();
                EngineLoop.Tick(0.25f);
            }
        }
    }

    [Fact]
    public void InTheOfflineRoom_TheManagerStaysOff_AndTheMapStays()
    {
        // Set before the map opens, so the manager finds offline mode already on when it wakes.
        Me.OfflineMode = true;
        var manager = OpenMap();
        Me.Service();
        Assert.True(Me.CreateRoom(RealtimeServicePump.OfflineRoomName));
        PumpUntil(() => Me.InRoom);
        // More pumping after the room is entered gives a late reaction of the manager the chance
        // to show.
        Pump(10);

        Assert.False(manager.Enabled);
        Assert.Equal(SceneNamesConverter.GameCannionName, SceneManager.GetActiveScene().Name);
    }
}
