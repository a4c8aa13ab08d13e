namespace Hollowtown.Services.Realtime.Client;

/// <summary>Why the client lost its connection; the numbers are stable, analytics record them.</summary>
public enum DisconnectCause
{
    None = 0,
    DisconnectByClientLogic = 1,
    DisconnectByServerLogic = 2,
    ClientTimeout = 3,
    ExceptionOnConnect = 4,
    InvalidAuthentication = 5,
    AuthenticationTicketExpired = 6,
    ServerShutdown = 7,
}
