using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    private DateTime serverDateTimeAtStart;

    /// <summary>The server's time in milliseconds since 1970, 0 when the read gave none; a failed request fails the task.</summary>
    public async Task<long> GetTimestamp()
    {
        var node = Root.Child(NodeTimestamps).Child(UserId);
        await node.SetRawJsonValueAsync(TimestampCommand);
        var snapshot = await node.GetValueAsync();
        var result = snapshot.TryGetLong(out var milliseconds) ? milliseconds : 0;
        _ = Unfollowed(node.RemoveValueAsync());
        return result;
    }

    public async Task<DateTime> GetServerDateTime() => epoch.AddMilliseconds(await GetTimestamp());

    /// <summary>Starts the simulated clock from the server's time, so it follows neither the device clock nor its changes.</summary>
    public async Task SetServerTime()
    {
        var serverTime = await GetServerDateTime();
        serverDateTimeAtStart = serverTime.AddSeconds(-Time.RealtimeSinceStartup);
    }

    public DateTime GetSimulatedServerDateTime() => serverDateTimeAtStart.AddSeconds(Time.RealtimeSinceStartup);

    Task<long> IServerClock.GetTimestampAsync() => GetTimestamp();
}
