using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>Everything the realtime client reports; a target overrides only what it needs.</summary>
public interface IRealtimeCallbacks
{
    void OnStateChanged(ClientState previous, ClientState next) { }
    void OnConnected() { }
    void OnConnectedToMaster() { }
    void OnDisconnected(DisconnectCause cause) { }
    void OnJoinedLobby() { }
    void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }
    void OnCreatedRoom() { }
    void OnCreateRoomFailed(RoomError error) { }
    void OnJoinedRoom() { }
    void OnJoinRoomFailed(RoomError error) { }
    void OnLeftRoom() { }
    void OnPlayerEnteredRoom(Player player) { }
    void OnPlayerLeftRoom(Player player) { }
    void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changes) { }
    void OnPlayerPropertiesUpdate(Player player, IReadOnlyDictionary<string, object?> changes) { }
    void OnMasterClientSwitched(Player newMaster) { }
    void OnFriendListUpdate(IReadOnlyList<FriendInfo> friends) { }
    void OnLevelLoadRequested(string levelName) { }

    /// <summary>The service refused a request of this client; nothing of it was applied.</summary>
    void OnRequestRefused(byte requestOp, Refusal reason) { }
}
