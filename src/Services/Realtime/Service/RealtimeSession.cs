/*
 * Holds what the service knows of one connection: RealtimeService fills in the user at sign-in,
 * and RoomDirectory sets and clears Room and Member together, so both are null outside a room.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>One connection's standing with the realtime service.</summary>
internal sealed class RealtimeSession(IConnection connection, int messagesPerSecond)
{
    public IConnection Connection { get; } = connection;

    public MessageRate Rate { get; } = new(messagesPerSecond);

    public bool IsAuthenticated { get; set; }

    public string UserId { get; set; } = "";

    public string NickName { get; set; } = "";

    public bool InLobby { get; set; }

    public ServiceRoom? Room { get; set; }

    public RoomMember? Member { get; set; }
}
