using System.Reflection;
using System.Runtime.CompilerServices;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Xunit.Sdk;

[assembly: Hollowtown.Services.Tests.FailOnErrorLog]

namespace Hollowtown.Services.Tests;

/// <summary>
/// Fails a test on any error it logged and did not expect, as the world tests do. Tests here run in parallel, so each
/// test's lines go to its own capture through its execution flow, which the threads and tasks it starts inherit.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnErrorLog : BeforeAfterTestAttribute
{
    private static readonly AsyncLocal<LogCapture?> current = new();

    /// <summary>The capture of the running test; a test that expects an error takes it with <see cref="LogCapture.Expect"/>.</summary>
    public static LogCapture Logs => current.Value ?? throw new InvalidOperationException("no test is running on this flow");

    [ModuleInitializer]
    internal static void Route() => Log.Handler = new Router();

    public override void Before(MethodInfo methodUnderTest) => current.Value = new LogCapture();

    public override void After(MethodInfo methodUnderTest)
    {
        var errors = current.Value?.Errors.ToArray() ?? [];
        current.Value = null;
        Assert.Empty(errors);
    }

    private sealed class Router : ILogHandler
    {
        private readonly ConsoleLogHandler console = new();

        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (current.Value is { } capture)
                capture.Write(level, message, exception);
            else
                console.Write(level, message, exception);
        }
    }
}
