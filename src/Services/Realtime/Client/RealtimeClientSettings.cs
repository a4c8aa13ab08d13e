namespace Hollowtown.Services.Realtime.Client;

/// <summary>What a realtime client needs to know before it connects.</summary>
public sealed class RealtimeClientSettings
{
    /// <summary>The servers to choose from, one per region.</summary>
    public List<ServerEndpoint> Servers { get; init; } = [];

    public string AppVersion { get; set; } = "1";

    /// <summary>Stream updates per second written by the owners of objects.</summary>
    public int SerializationRate { get; set; } = 10;

    /// <summary>Times per second queued traffic is pushed out.</summary>
    public int SendRate { get; set; } = 20;

    public int KeepAliveInBackgroundSeconds { get; set; } = 90;

    public int PingTimeoutMs { get; set; } = 2000;
}
