/*
 * Gives a server time that stands still until a test sets it; Now and Timestamp are independent,
 * so moving one leaves the other behind.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Fakes;

public sealed class FakeServerClock : IServerClock
{
    public DateTime Now { get; set; } = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The same moment as the initial Now, in Unix milliseconds.
    /// </summary>
    public long Timestamp { get; set; } = 1_772_366_400_000;
    public Exception? TimestampFailure { get; set; }

    public DateTime GetSimulatedServerDateTime() => Now;

    /// <summary>
    /// A set failure comes back as a faulted task, so it surfaces on await and not at the call.
    /// </summary>
    public Task<long> GetTimestampAsync() =>
        TimestampFailure is null ? Task.FromResult(Timestamp) : Task.FromException<long>(TimestampFailure);
}
