namespace Hollowtown.Services.Net;

/// <summary>The one-byte channel ids that tell the services sharing a connection apart. A code is never reused.</summary>
public static class ServiceChannel
{
    public const byte Realtime = 1;
    public const byte Chat = 2;
    public const byte Backend = 3;

    /// <summary>Realtime and chat nodes asking a backend node about sessions and names.</summary>
    public const byte Nodes = 4;
}
