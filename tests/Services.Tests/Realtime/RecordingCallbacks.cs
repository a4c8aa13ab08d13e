/*
 * Collects what one client reports so that tests can wait for it and read it afterwards. Plain
 * events become lines in Events, matched by their exact text, so changing a line's wording breaks
 * the tests that wait for it. Room and friend lists keep only the latest state, while property
 * changes are collected with the actor they belong to.
 */
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Tests.Realtime;

/// <summary>Writes each callback down as a short line, so tests can assert the order of events.</summary>
public sealed class RecordingCallbacks : IRealtimeCallbacks
{
    /// <summary>
    /// Lines are not removed, so Has stays true after the first match; a test that waits for a
    /// repeat has to count.
    /// </summary>
    public List<string> Events { get; } = [];

    public IReadOnlyList<RoomInfo> LastRoomList { get; private set; } = [];

    public IReadOnlyList<FriendInfo> LastFriends { get; private set; } = [];

    /// <summary>
    /// Actor 0 stands for the room's own table.
    /// </summary>
    public List<(int Actor, IReadOnlyDictionary<string, object?> Changes)> PropertyUpdates { get; } = [];

    public bool Has(string line) => Events.Contains(line);

    public void OnConnectedToMaster() => Events.Add("master-server");
    public void OnDisconnected(DisconnectCause cause) => Events.Add("disconnected:" + cause);
    public void OnJoinedLobby() => Events.Add("lobby");
    public void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) => LastRoomList = rooms;
    public void OnCreatedRoom() => Events.Add("created");
    public void OnCreateRoomFailed(RoomError error) => Events.Add("create-failed:" + error);
    public void OnJoinedRoom() => Events.Add("joined");
    public void OnJoinRoomFailed(RoomError error) => Events.Add("join-failed:" + error);
    public void OnLeftRoom() => Events.Add("left");
    public void OnPlayerEnteredRoom(Player player) => Events.Add("entered:" + player.ActorNumber);
    /// <summary>
    /// One callback covers both cases: inactive:2 while the seat is kept, gone:2 once it is given
    /// up.
    /// </summary>
    public void OnPlayerLeftRoom(Player player) => Events.Add((player.IsInactive ? "inactive:" : "gone:") + player.ActorNumber);
    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changes) => PropertyUpdates.Add((0, changes));
    public void OnPlayerPropertiesUpdate(Player player, IReadOnlyDictionary<string, object?> changes) => PropertyUpdates.Add((player.ActorNumber, changes));
    public void OnMasterClientSwitched(Player newMaster) => Events.Add("master:" + newMaster.ActorNumber);
    public void OnFriendListUpdate(IReadOnlyList<FriendInfo> friends) => LastFriends = friends;
    public void OnLevelLoadRequested(string levelName) => Events.Add("level:" + levelName);
    /// <summary>
    /// The request is written as its number, so tests build the expected line from the RealtimeOp
    /// constants.
    /// </summary>
    public void OnRequestRefused(byte requestOp, Refusal reason) => Events.Add($"refused:{requestOp}:{reason}");
}
