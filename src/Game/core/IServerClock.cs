namespace Hollowtown.Game.Core;

/// <summary>The hosted database's clock as the progress rules see it.</summary>
public interface IServerClock
{
    /// <summary>The server time taken at sign-in advanced by the real time since; never fails.</summary>
    DateTime GetSimulatedServerDateTime();

    /// <summary>The server's current time in milliseconds since 1970-01-01 UTC; 0 when the database could not be written.</summary>
    Task<long> GetTimestampAsync();
}
