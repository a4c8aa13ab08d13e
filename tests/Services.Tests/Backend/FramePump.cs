using Hollowtown.Engine;
using Hollowtown.Engine.Tests;

namespace Hollowtown.Services.Tests.Backend;

/// <summary>Bounded waiting that pumps a test's own frame context, so callbacks reach the test as they would reach the game.</summary>
public static class FramePump
{
    public static Task Until(FrameSynchronizationContext? context, Func<bool> condition) =>
        Pump.TickUntilRealAsync(condition, () => context?.Pump(), "the frame condition");
}
