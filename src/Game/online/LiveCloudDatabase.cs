using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>
/// The account and the server clock as the progress rules see them: the database gateway's while one is registered,
/// else no account and the device's clock.
/// </summary>
public sealed class LiveCloudDatabase : IAccountSession, IServerClock
{
    private static readonly SignedOutSession signedOut = new();
    private static readonly DeviceServerClock deviceClock = new();

    public string UserId => Session.UserId;

    public string UserName => Session.UserName;

    private static IAccountSession Session => CloudDatabase.HasInstance ? CloudDatabase.Instance! : signedOut;

    private static IServerClock Clock => CloudDatabase.HasInstance ? CloudDatabase.Instance! : deviceClock;

    public DateTime GetSimulatedServerDateTime() => Clock.GetSimulatedServerDateTime();

    public Task<long> GetTimestampAsync() => Clock.GetTimestampAsync();
}
