namespace Hollowtown.Services.Realtime.Service;

/// <summary>Settings of one realtime service; a service serves one region.</summary>
public sealed record RealtimeServiceSettings
{
    public string Region { get; init; } = "local";

    public int MaxRooms { get; init; } = 256;
}
