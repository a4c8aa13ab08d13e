using System.Diagnostics;

namespace Hollowtown.Engine.Tests;

/// <summary>
/// The one bounded wait of the tests: takes steps (frames, polls) until a condition holds. Work done on the test's
/// own thread is bounded by a step count, which a busy machine reaches as surely as an idle one; work on other
/// threads (worker queues, files, sockets, processes) is bounded by a limit generous enough for a loaded machine.
/// </summary>
public static class Pump
{
    /// <summary>How long real work on other threads may take before a wait fails.</summary>
    public static readonly TimeSpan RealWorkLimit = TimeSpan.FromSeconds(90);

    /// <summary>Steps until the condition holds; fails after that many steps. Only for work on the test's own thread.</summary>
    public static void TickUntil(Func<bool> condition, Action step, string what, int steps, Func<string>? detail = null)
    {
        for (var taken = 0; !condition(); taken++)
        {
            if (taken >= steps)
                Assert.Fail($"not reached in {steps} steps: {what}{Detail(detail)}");
            step();
        }
    }

    /// <summary>Steps until the condition holds while other threads do real work, giving them the processor between steps.</summary>
    public static void TickUntilReal(Func<bool> condition, Action step, string what, Func<string>? detail = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > RealWorkLimit)
                Assert.Fail($"not reached in {RealWorkLimit.TotalSeconds} s: {what}{Detail(detail)}");
            step();
            if (!condition())
                Thread.Sleep(1);
        }
    }

    /// <summary>The same wait for an async test, which gives its thread back between steps.</summary>
    public static async Task TickUntilRealAsync(Func<bool> condition, Action step, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > RealWorkLimit)
                Assert.Fail($"not reached in {RealWorkLimit.TotalSeconds} s: {what}");
            step();
            if (!condition())
                await Task.Delay(1);
        }
    }

    private static string Detail(Func<string>? detail) => detail is null ? "" : "; " + detail();
}
