using Hollowtown.Engine;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer.Friends;

/// <summary>The one way a friend's room is looked up in the lobby's list and joined.</summary>
public static class FriendRoomJoin
{
    /// <summary>The listing of the room with exactly this name in the lobby's last room list, or none.</summary>
    public static RoomInfo? GetRoomInfoInLobby(string roomName) =>
        RealtimeNetwork.RoomList.FirstOrDefault(room => string.Equals(room.Name, roomName, StringComparison.Ordinal));

    /// <summary>Asks to join the friend's room; the lobby's joined and join-failed handling takes over.</summary>
    public static bool JoinFriendRoom(string roomName)
    {
        // the lobby loads the map only for a join it was told to expect
        EngineObject.FindFirstObjectByType<LobbyController>()?.EnableJoiningRoom();
        return RealtimeNetwork.JoinRoom(roomName);
    }
}
