namespace Hollowtown.Services.Net;

/// <summary>Why a connection ended, as seen by the side that reports it.</summary>
public enum NetDisconnectReason : byte
{
    LocalRequest = 0,
    RemoteRequest = 1,
    Timeout = 2,
    ConnectFailed = 3,
    ServerShutdown = 4,
}
