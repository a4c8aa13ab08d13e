namespace Hollowtown.Game.Core;

/// <summary>Stands in for the server clock until a backend is signed in: the device's UTC clock.</summary>
public sealed class DeviceServerClock : IServerClock
{
    public DateTime GetSimulatedServerDateTime() => DateTime.UtcNow;

    public Task<long> GetTimestampAsync() => Task.FromResult(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
}
