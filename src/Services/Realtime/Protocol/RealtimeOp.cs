/*
 * Numbers the kinds of message by direction: 1 to 15 go to the service and 64 to 82 come back, so
 * the ranges don't overlap. Codes can share a payload layout, as a ping and its echo share
 * StampMessage, so it is the code that tells such messages apart.
 */
namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The first byte of every realtime message. Requests go to the service, notices and replies come back. Never reuse a code.</summary>
public static class RealtimeOp
{
    /// <summary>
    /// Requests to the service run without gaps, which leaves 16 to 63 unassigned below the first
    /// reply.
    /// </summary>
    public const byte AuthRequest = 1;
    public const byte JoinLobbyRequest = 2;
    public const byte LeaveLobbyRequest = 3;
    public const byte EnterRoomRequest = 4;
    public const byte LeaveRoomRequest = 5;
    public const byte SetPropertiesRequest = 6;
    public const byte SetMasterRequest = 7;
    public const byte InstantiateRequest = 8;
    public const byte DestroyRequest = 9;
    public const byte RpcRequest = 10;
    public const byte StreamRequest = 11;
    public const byte LoadLevelRequest = 12;
    public const byte FindFriendsRequest = 13;
    public const byte PingRequest = 14;
    public const byte SetNickNameRequest = 15;

    /// <summary>
    /// Replies and notices to clients start at 64 and also run without gaps, so the next unassigned
    /// code is 83.
    /// </summary>
    public const byte AuthReply = 64;
    public const byte LobbyJoinedNotice = 65;
    public const byte RoomListNotice = 66;
    public const byte JoinedRoomNotice = 67;
    public const byte EnterFailedNotice = 68;
    public const byte LeftRoomNotice = 69;
    public const byte PlayerJoinedNotice = 70;
    public const byte PlayerLeftNotice = 71;
    public const byte PropertiesNotice = 72;
    public const byte MasterNotice = 73;
    public const byte InstantiateNotice = 74;
    public const byte DestroyNotice = 75;
    public const byte RpcNotice = 76;
    public const byte StreamNotice = 77;
    public const byte LoadLevelNotice = 78;
    public const byte FriendsReply = 79;
    public const byte PongReply = 80;
    public const byte LobbyLeftNotice = 81;
    public const byte RefusedNotice = 82;
}
