namespace Hollowtown.Services.Net;

/// <summary>Limits and timings shared by both ends of a transport.</summary>
public sealed record TransportSettings
{
    /// <summary>Largest payload accepted in either direction; bigger ones are refused on send and dropped on receipt.</summary>
    public int MaxMessageSize { get; init; } = 64 * 1024;

    /// <summary>Largest sequenced payload; it must fit one datagram because sequenced packets are never split.</summary>
    public int MaxSequencedSize { get; init; } = 1000;

    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>Connections a server holds at once; a further one is rejected when it asks to connect.</summary>
    public int MaxConnections { get; init; } = 1024;

    /// <summary>Marks our own protocol at connection time so stray datagrams from other programs are refused.</summary>
    public string ProtocolKey { get; init; } = "hollowtown/1";

    public static TransportSettings Default { get; } = new();
}
