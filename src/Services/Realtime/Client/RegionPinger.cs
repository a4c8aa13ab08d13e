/*
 * Times one ping to each listed region and hands the whole set of results to a callback. The
 * constructor opens a connection per server, and the owner then drives everything through Poll.
 * Each Probe sends a stamp once connected and turns the pong into a result, all against one shared
 * clock. Poll ends when no probe is still open or the timeout has passed, and should not be called
 * again after it returns true, since it would report twice.
 */
using System.Diagnostics;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>Measures the round trip to each region's server with a short-lived connection and one ping.</summary>
internal sealed class RegionPinger
{
    private readonly List<Probe> probes = [];
    private readonly Action<IReadOnlyList<RegionPing>> done;
    private readonly long timeoutMs;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public RegionPinger(ITransport transport, IEnumerable<ServerEndpoint> servers, int timeoutMs, Action<IReadOnlyList<RegionPing>> done)
    {
        this.done = done;
        this.timeoutMs = timeoutMs;
        foreach (var server in servers)
            probes.Add(new Probe(server.Region, transport.CreateClient(server.Host, server.Port), clock));
    }

    /// <summary>True once every region answered or timed out and the results were handed over.</summary>
    public bool Poll()
    {
        foreach (var probe in probes)
            probe.Client.Poll();
        // The clock has run since construction, so the timeout covers connecting as well as the
        // ping. With no servers, the first Poll finishes.
        if (probes.Any(p => p.Result is null) && clock.ElapsedMilliseconds < timeoutMs)
            return false;
        foreach (var probe in probes)
            probe.Client.Dispose();
        done(probes.Select(p => new RegionPing(p.Region, p.Result ?? int.MaxValue)).ToList());
        return true;
    }

    private sealed class Probe
    {
        public Probe(string region, IMessageClient client, Stopwatch clock)
        {
            Region = region;
            Client = client;
            client.Connected += () =>
            {
                var writer = new NetWriter(16);
                writer.WriteByte(RealtimeOp.PingRequest);
                // Subtracting the returned stamp from the same clock gives the round trip: sent at
                // 120, answered at 165, result 45.
                new StampMessage(clock.ElapsedMilliseconds).Write(writer);
                client.Send(ServiceChannel.Realtime, writer.Span, Delivery.ReliableOrdered);
            };
            client.MessageReceived += (channel, payload, _) =>
            {
                var reader = new NetReader(payload);
                if (channel == ServiceChannel.Realtime && reader.TryReadByte(out var op) && op == RealtimeOp.PongReply
                    && MessageParsing.TryReadWhole<StampMessage>(reader, StampMessage.TryRead, out var pong))
                    Result = (int)Math.Max(0, clock.ElapsedMilliseconds - pong.Stamp);
            };
            // A time already measured survives a later disconnect.
            client.Disconnected += _ => Result ??= int.MaxValue;
            // Connecting comes last so that the handlers above miss no event.
            client.Connect();
        }

        public string Region { get; }

        public IMessageClient Client { get; }

        public int? Result { get; private set; }
    }
}
