/*
 * Checks how the lobby picks, creates and lists rooms. OpenMenu loads a menu scene holding the
 * lobby, ConnectMe and JoinLobby bring the local client in, and AddPeer opens rooms for it to
 * find. The room list arrives by message, so a test waits for the expected count before calling
 * OnQuickJoin, then reads the joined room and the loaded levels.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Progression;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.Multiplayer;

public sealed class LobbyControllerTests : RoomServiceWorld
{
    private LobbyController lobby = null!;

    /// <summary>The main menu's lobby objects, in a scene of the main menu's name so the lobby hears the client.</summary>
    private void OpenMenu()
    {
        // The scene's builder sets the lobby field during the load, so the field is usable only
        // after the pump below.
        SceneManager.Register(SceneNamesConverter.MainMenuName, _ =>
        {
            var root = new GameObject("Menu");
            root.AddComponent<MultiplayerSettings>();
            lobby = root.AddComponent<LobbyController>();
        });
        SceneManager.LoadScene(SceneNamesConverter.MainMenuName);
        Pump();
    }

    /// <summary>
    /// Level and map must be named for the lobby too; without that, clients outside the room
    /// couldn't see the values that quick join compares.
    /// </summary>
    private static RoomOptions ListedRoom(int level) => new()
    {
        MaxPlayers = 8,
        CustomRoomProperties = new() { ["LVL"] = level, ["MAP"] = (int)SceneName.GameCannion },
        CustomRoomPropertiesForLobby = ["LVL", "MAP"],
    };

    [Fact]
    public void QuickJoin_WithTheSkillPointStep_JoinsTheNearestListedRoom_AndLoadsItsMap()
    {
        NewSave().Level = 10;
        // This tutorial step is what lets quick join enter other players' rooms; before it, a new
        // room is made.
        PlayerSave.Instance!.TutorialProgress = TutorialProgressionState.skillPoints;
        // Levels 20 and 8 lie 10 and 2 away from the player's 10, so RoomNear wins although
        // RoomFar was opened first.
        AddPeer("Far", "RoomFar", ListedRoom(20));
        AddPeer("Near", "RoomNear", ListedRoom(8)).LoadLevel(SceneNamesConverter.GameCannionName);
        OpenMenu();
        ConnectMe("Walker");
        Me.JoinLobby();
        // The list is null until the first update arrives, hence the null check, and both rooms
        // must be known for the choice to mean anything.
        PumpUntil(() => lobby.RoomList?.Count == 2);

        lobby.OnQuickJoin(SceneName.GameCannion);
        PumpUntil(() => Me.InRoom);

        Assert.Equal("RoomNear", Me.CurrentRoom!.Name);
        Assert.Equal([SceneNamesConverter.GameCannionName], Levels.Loaded);
    }

    [Fact]
    public void TheDevelopmentRoomIsHiddenHoldsTwentyAndLoadsItsMap()
    {
        NewSave();
        OpenMenu();
        ConnectMe("Tester");
        Me.JoinLobby();
        PumpUntil(() => Me.InLobby);
        var panel = new GameObject("DevPanel").AddComponent<Hollowtown.Game.DevTools.DevDebugPanelController>();

        panel.JoinDevelopmentRoom("DevRoom");
        PumpUntil(() => Me.InRoom);

        // The limit is a byte, so the expected 20 is cast to make the tuples compare as the same
        // type.
        Assert.Equal(("DevRoom", (byte)20, false), (Me.CurrentRoom!.Name, Me.CurrentRoom.MaxPlayers, Me.CurrentRoom.IsVisible));
        Assert.Equal([SceneNamesConverter.GameCannionName], Levels.Loaded);
    }

    [Fact]
    public void QuickJoin_BeforeTheSkillPointStep_CreatesARoomWithTheLevelAndMapListed()
    {
        NewSave().Level = 3;
        // A room at exactly the player's level, which quick join would enter if the tutorial step
        // allowed it.
        AddPeer("Other", "RoomOther", ListedRoom(3));
        OpenMenu();
        ConnectMe("Walker");
        Me.JoinLobby();
        PumpUntil(() => lobby.RoomList?.Count == 1);
        var creating = new List<bool>();
        lobby.OnCreatingRoom += creating.Add;

        lobby.OnQuickJoin(SceneName.GameCannion);
        PumpUntil(() => Me.InRoom);

        var room = Me.CurrentRoom!;
        Assert.NotEqual("RoomOther", room.Name);
        // The number after Room has one to six digits and no leading zero, so it runs from 1 to
        // 999999.
        Assert.Matches("^Room[1-9][0-9]{0,5}$", room.Name);
        Assert.Equal((3, (int)SceneName.GameCannion), ((int)room.CustomProperties["LVL"]!, (int)room.CustomProperties["MAP"]!));
        Assert.Equal(["LVL", "MAP"], room.PropertiesListedInLobby);
        Assert.Equal((8, 5000, 5000), (room.MaxPlayers, room.PlayerTtl, room.EmptyRoomTtl));
        Assert.True(Me.IsMasterClient);
        Assert.Equal([SceneNamesConverter.GameCannionName], Levels.Loaded);
        // The event reports true twice on this path, so a listener must accept a repeated start.
        Assert.Equal([true, true], creating);
    }

    /// <summary>
    /// The client is never connected, so the creation is refused inside the call and no pumping is
    /// needed.
    /// </summary>
    [Fact]
    public void RefusedCreation_EndsTheCreationPanel_WithoutAnotherTry()
    {
        NewSave();
        OpenMenu();
        var creating = new List<bool>();
        lobby.OnCreatingRoom += creating.Add;

        lobby.OnCreateRoomFromQuickJoin();

        // A single true means no second attempt. The end is reported twice, so closing the panel
        // must be harmless when repeated.
        Assert.Equal([true, false, false], creating);
        Assert.True(Logs.Contains(LogLevel.Info, "Failed to create room"));
    }

    [Fact]
    public void ARoomListUpdate_ReplacesTheKeptList()
    {
        NewSave();
        var first = AddPeer("First", "RoomA", ListedRoom(1));
        AddPeer("Second", "RoomB", ListedRoom(1));
        OpenMenu();
        ConnectMe("Walker");
        Me.JoinLobby();
        PumpUntil(() => lobby.RoomList?.Count == 2);

        // The only player leaves RoomA, so it drops off the list. The lobby must forget it and not
        // merge the update into what it already had.
        first.LeaveRoom();
        PumpUntil(() => lobby.RoomList?.Count == 1);

        Assert.Null(lobby.GetRoomInfoInLobby("RoomA"));
        Assert.NotNull(lobby.GetRoomInfoInLobby("RoomB"));
    }
}
