namespace Hollowtown.Services.Realtime.Client;

/// <summary>What a realtime client needs to know before it connects.</summary>
public sealed class RealtimeClientSettings
{
    /// <summary>The servers to choose from, one per region.</summary>
    public List<ServerEndpoint> Servers { get; init; } = [];

    /// <summary>Stream updates per second written by the owners of objects.</summary>
    public int SerializationRate { get; set; } = 10;

    /// <summary>Times per second queued traffic is pushed out.</summary>
    public int SendRate { get; set; } = 20;

    /// <summary>How long a connection may go without <see cref="RealtimeClient.Service"/> before the client drops it.</summary>
    public int KeepAliveInBackgroundSeconds { get; set; } = 90;

    /// <summary>
    /// Issues a sign-in token for a user id when the authentication values carry none: the host installs the
    /// backend's issuer, or a development one for embedded play.
    /// </summary>
    public Func<string, string>? TokenSource { get; set; }

    public int PingTimeoutMs { get; set; } = 2000;
}
