namespace Hollowtown.Services.Realtime.Service;

/// <summary>Settings of one realtime service; a service serves one region.</summary>
public sealed record RealtimeServiceSettings
{
    public string Region { get; init; } = "local";

    public int MaxRooms { get; init; } = 256;

    /// <summary>Longest a room keeps an inactive player or stays open empty; longer asks are cut to this.</summary>
    public int MaxTtlMs { get; init; } = 10 * 60 * 1000;

    /// <summary>Rooms one user may have created that are still open.</summary>
    public int MaxRoomsPerUser { get; init; } = 4;

    public int MaxBufferedCallsPerRoom { get; init; } = 1024;

    public int MaxBufferedCallsPerSender { get; init; } = 256;

    public int MaxBufferedBytesPerRoom { get; init; } = 512 * 1024;

    /// <summary>Largest encoded property table of a room or a player.</summary>
    public int MaxPropertyBytes { get; init; } = 1536;

    /// <summary>Largest notice sent; a room list that would be larger lists the joinable rooms first and leaves the rest out.</summary>
    public int MaxNoticeBytes { get; init; } = 60 * 1024;

    /// <summary>Messages a connection may send in one second; more are refused.</summary>
    public int MaxMessagesPerSecond { get; init; } = 300;
}
