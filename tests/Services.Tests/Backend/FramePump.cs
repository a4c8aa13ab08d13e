using Hollowtown.Engine;

namespace Hollowtown.Services.Tests.Backend;

/// <summary>Bounded waiting that pumps a test's own frame context, so callbacks reach the test as they would reach the game.</summary>
public static class FramePump
{
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(10);

    public static async Task Until(FrameSynchronizationContext? context, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + waitLimit;
        while (true)
        {
            context?.Pump();
            if (condition())
                return;
            Assert.True(DateTime.UtcNow < deadline, "condition not reached in time");
            await Task.Delay(2);
        }
    }
}
