/*
 * Checks that hours, minutes and seconds add up: 1 × 3600 + 2 × 60 + 3 = 3723 seconds, as a float
 * and as a TimeSpan.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class SerializedTimeTests
{
    [Fact]
    public void CountsHoursMinutesAndSeconds()
    {
        var time = new SerializedTime { hours = 1, minutes = 2, seconds = 3 };
        Assert.Equal(3723f, time.GetTotalTimeInSeconds());
        Assert.Equal(TimeSpan.FromSeconds(3723), time.GetTimeSpan());
    }
}
