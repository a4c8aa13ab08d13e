using System.Diagnostics;
using Hollowtown.Engine.Tests;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Net.Udp;

namespace Hollowtown.Services.Tests.Net;

/// <summary>The transports every network test runs over, and bounded waiting that drives them.</summary>
public static class TestTransports
{
    public const string Loopback = "127.0.0.1";

    public static TheoryData<string> Kinds => new() { "in-process", "udp" };

    public static ITransport Create(string kind, TransportSettings? settings = null) => kind switch
    {
        "in-process" => new InProcessTransport(settings),
        "udp" => new UdpTransport(settings),
        _ => throw new ArgumentException(kind, nameof(kind)),
    };

    /// <summary>Polls until the condition holds; fails after a bounded wait instead of hanging.</summary>
    public static void PumpUntil(Func<bool> condition, Action poll) => Pump.TickUntilReal(condition, poll, "the network condition");

    /// <summary>Keeps polling for a short while, for checks that something did not arrive.</summary>
    public static void PumpFor(int milliseconds, Action poll)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < milliseconds)
        {
            poll();
            Thread.Sleep(1);
        }
    }
}
