namespace Hollowtown.Services.Realtime.Client;

/// <summary>Where the realtime client is on its way from disconnected to playing in a room.</summary>
public enum ClientState : byte
{
    Disconnected,
    Connecting,
    Authenticating,
    ConnectedToMaster,
    JoiningLobby,
    JoinedLobby,
    Joining,
    Joined,
    Leaving,
    Disconnecting,
}
