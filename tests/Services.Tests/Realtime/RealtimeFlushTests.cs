/*
 * Measures when a realtime client pushes its outgoing data by counting flushes on a wrapped
 * transport. The client under test is built by hand, since it needs that wrapper, and runs on a
 * manual clock that stands still unless advanced. With time frozen, a flush can come from a
 * pending call but not from the send tick, which lets the test tell the two apart.
 */
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Realtime;

public sealed class RealtimeFlushTests
{
    [Fact]
    public void ACallGoesOutWithTheNextService_WhileQuietServicesWaitForTheSendTick()
    {
        using var net = new ServiceHarness("in-process");
        // The harness keeps using its own unwrapped transport, so the server's traffic does not
        // enter the count.
        var transport = new FlushCounting(net.Transport);
        var clock = new ManualTime();
        // A SendRate of 1 puts send ticks one second apart, so on the frozen clock none falls due
        // until the test advances it.
        using var client = new RealtimeClient(transport, new RealtimeClientSettings { Servers = [net.Endpoint], SendRate = 1 }, clock)
        {
            NickName = "ann",
            Pool = new TestPool(),
            AuthValues = new AuthenticationValues { Token = DevelopmentTokenValidator.CreateToken(ServiceHarness.Key, "ann") },
        };
        Assert.True(client.ConnectUsingSettings());
        // The harness did not create this client and does not service it, so each pump step polls
        // the server side and then services the client.
        TestTransports.PumpUntil(() => client.IsConnectedAndReady, () => { net.Poll(); client.Service(); });
        client.CreateRoom("R");
        TestTransports.PumpUntil(() => client.InRoom, () => { net.Poll(); client.Service(); });
        var view = client.Instantiate("P", default, default)!;
        // Sends out the instantiation first; otherwise its flush would land in the quiet stretch
        // measured next.
        client.Service();

        var quiet = transport.Flushes;
        client.Service();
        client.Service();
        Assert.Equal(quiet, transport.Flushes);

        // The call makes the next Service flush although no time has passed, so the count rises by
        // exactly one.
        view.Rpc("Ping", RpcTarget.Others, 1);
        client.Service();
        Assert.Equal(quiet + 1, transport.Flushes);

        // One second is one full tick at this rate. Nothing was called since the last flush, so
        // this second increase comes from the tick.
        clock.Advance(TimeSpan.FromSeconds(1));
        client.Service();
        Assert.Equal(quiet + 2, transport.Flushes);
    }

    /// <summary>
    /// Passes everything through to the inner transport and counts flushes for the clients it
    /// creates in one shared total; servers from Listen are returned unwrapped.
    /// </summary>
    private sealed class FlushCounting(ITransport inner) : ITransport
    {
        public int Flushes { get; private set; }

        public IMessageServer Listen(int port) => inner.Listen(port);

        public IMessageClient CreateClient(string host, int port) => new Client(inner.CreateClient(host, port), this);

        private sealed class Client(IMessageClient inner, FlushCounting owner) : IMessageClient
        {
            public ClientConnectionState State => inner.State;

            public int RoundTripMs => inner.RoundTripMs;

            public TransportSettings Settings => inner.Settings;

            /// <summary>
            /// Handlers are attached to the inner client itself, so its events reach them without
            /// this wrapper raising anything. The other two events work alike.
            /// </summary>
            public event Action? Connected
            {
                add => inner.Connected += value;
                remove => inner.Connected -= value;
            }

            public event Action<NetDisconnectReason>? Disconnected
            {
                add => inner.Disconnected += value;
                remove => inner.Disconnected -= value;
            }

            public event ClientMessageHandler? MessageReceived
            {
                add => inner.MessageReceived += value;
                remove => inner.MessageReceived -= value;
            }

            public void Connect() => inner.Connect();

            public bool Send(byte channel, ReadOnlySpan<byte> payload, Delivery delivery) => inner.Send(channel, payload, delivery);

            public void Poll() => inner.Poll();

            public void Flush()
            {
                owner.Flushes++;
                inner.Flush();
            }

            public void Disconnect() => inner.Disconnect();

            public void Dispose() => inner.Dispose();
        }
    }
}
