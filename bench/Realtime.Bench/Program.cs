/*
 * Starts a server process, connects clients to it over loopback UDP and measures round trips and
 * server CPU under a steady ping load. Main runs the phases in a fixed order: connect, join, fill
 * the rooms, unrecorded warm-up, idle stretch, recorded load, report. The clients are all serviced
 * from the main thread, so every wait is a loop that calls Service, either in Pump, RunLoad or
 * MeasureIdle. The exit code is 1 when no round trip was recorded.
 */
using System.Diagnostics;
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Realtime.Bench;

/// <summary>
/// Rooms of eight clients on loopback (one room unless --rooms says more), each sending 20 remote calls a second through a dedicated server process.
/// Prints the round-trip latency (median, 99th percentile), the server's CPU time per message and the rooms one core serves at that rate.
/// Usage: dotnet run -c Release --project bench/Realtime.Bench [-- --seconds N --rooms N --clients N --rate N --port N]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seconds = Option(args, "--seconds", 10);
        var clientCount = Option(args, "--clients", 8);
        var rate = Option(args, "--rate", 20);
        var port = Option(args, "--port", 27777);
        var roomCount = Option(args, "--rooms", 1);
        // The server is started with this key and the clients' tokens are made from it, so both
        // sides must get the same one.
        var key = DevelopmentTokenValidator.CreateKey();
        Log.Handler = new QuietLog();

        using var server = StartServer(port, key);
        var clients = Enumerable.Range(1, clientCount * roomCount).Select(i => Connect(port, key, "bench" + i)).ToList();
        var receivers = new List<PingReceiver>();
        try
        {
            Pump(clients, () => clients.All(c => c.IsConnectedAndReady), "connect");
            for (var i = 0; i < clients.Count; i++)
            {
                var client = clients[i];
                // Whole division fills rooms in order: with eight clients each, 0 to 7 go to
                // Bench0 and 8 to 15 to Bench1. The byte cast means a room size has to fit in 255.
                client.JoinOrCreateRoom("Bench" + i / clientCount, new Hollowtown.Services.Realtime.RoomOptions { MaxPlayers = (byte)clientCount });
                Pump(clients, () => client.InRoom, "join");
            }
            // A ping names the next actor in the ring as its responder, so it would go unanswered
            // if that client had not joined yet.
            Pump(clients, () => clients.All(c => c.CurrentRoom!.PlayerCount == clientCount), "fill the rooms");
            foreach (var client in clients)
            {
                // The ring counts on actor numbers running from 1 to clientCount in each room: of
                // eight, actor 3 is answered by 4 and actor 8 by 1.
                var receiver = new PingReceiver(client.LocalPlayer!.ActorNumber, clientCount);
                // Every client registers its receiver under the same view id, which is what links
                // the receivers of a room to each other.
                client.RegisterSceneView(1, receiver);
                receivers.Add(receiver);
            }

            // Recording is still off, so the round trips of this warm-up are dropped.
            RunLoad(clients, receivers, rate, TimeSpan.FromSeconds(3));
            var idleCpu = MeasureIdle(server, clients, TimeSpan.FromSeconds(3));

            // Process caches its figures, so without a refresh before each reading the CPU times
            // would be stale.
            server.Refresh();
            var cpuBefore = server.TotalProcessorTime;
            var systemBefore = server.PrivilegedProcessorTime;
            // The counters run from the start of each client, so the joins and the warm-up have to
            // be subtracted.
            var sentBefore = clients.Sum(c => c.Statistics.MessagesSent);
            receivers.ForEach(r => r.IsRecording = true);
            RunLoad(clients, receivers, rate, TimeSpan.FromSeconds(seconds));
            server.Refresh();
            var cpu = server.TotalProcessorTime - cpuBefore;
            var system = server.PrivilegedProcessorTime - systemBefore;
            var inbound = clients.Sum(c => c.Statistics.MessagesSent) - sentBefore;
            // Report reads percentiles and the maximum by position, so the trips must be in
            // ascending order.
            var trips = receivers.SelectMany(r => r.RoundTripsMs).Order().ToArray();
            Report(roomCount, clientCount, rate, seconds, trips, cpu, system, idleCpu * seconds, inbound);
            return trips.Length > 0 ? 0 : 1;
        }
        finally
        {
            clients.ForEach(c => c.Dispose());
            // Killed in the finally block, since the child process would otherwise outlive a
            // failed run and keep the port.
            server.Kill();
            server.WaitForExit(5000);
        }
    }

    /// <summary>Every client pings the room at the given rate while all clients are serviced every millisecond.</summary>
    private static void RunLoad(List<RealtimeClient> clients, List<PingReceiver> receivers, int rate, TimeSpan length)
    {
        // A rate of 20 gives 50 ms. The rate must be above zero, as an infinite interval does not
        // fit a TimeSpan.
        var interval = TimeSpan.FromSeconds(1.0 / rate);
        var nextSend = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length)
        {
            if (clock.Elapsed >= nextSend)
            {
                // Adding the interval to the planned time, not to the current one, keeps the
                // average rate: after a delay the missed pings go out on the following passes, one
                // per pass.
                nextSend += interval;
                receivers.ForEach(r => r.SendPing());
            }
            clients.ForEach(c => c.Service());
            Thread.Sleep(1);
        }
    }

    /// <summary>The server's CPU time per second while the clients are connected but quiet: its polling cost.</summary>
    private static TimeSpan MeasureIdle(Process server, List<RealtimeClient> clients, TimeSpan length)
    {
        server.Refresh();
        var before = server.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length)
        {
            clients.ForEach(c => c.Service());
            Thread.Sleep(1);
        }
        server.Refresh();
        // Divided down to one second of waiting, so 30 ms over three seconds gives 10 ms; Main
        // multiplies it by the length of the measured run.
        return (server.TotalProcessorTime - before) / length.TotalSeconds;
    }

    /// <summary>
    /// Takes trips in ascending order, possibly empty. As an example of the relay count, 320
    /// messages in from rooms of eight are 160 pings to seven clients each and 160 pongs to one,
    /// 1280 out.
    /// </summary>
    private static void Report(int rooms, int clients, int rate, int seconds, double[] trips, TimeSpan cpu, TimeSpan system, TimeSpan idle, long inbound)
    {
        // half the inbound calls are pings relayed to every other client, half are pongs to one
        var relayed = inbound / 2 * (clients - 1L) + inbound / 2;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rooms {rooms} of {clients} clients, {rate} pings/s each, {seconds} s measured, {trips.Length} round trips"));
        if (trips.Length > 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round trip: median {Percentile(trips, 0.5):F2} ms, p99 {Percentile(trips, 0.99):F2} ms, max {trips[^1]:F2} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"server CPU {cpu.TotalMilliseconds:F0} ms ({system.TotalMilliseconds:F0} ms in the kernel) for {inbound} messages in ({relayed} out): {cpu.TotalMicroseconds / Math.Max(1, inbound):F1} us per message in"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"of which idle polling {idle.TotalMilliseconds:F0} ms; above idle: {(cpu - idle).TotalMicroseconds / Math.Max(1, inbound):F1} us per message in"));
        // a room's clients each send a ping and answer one every interval
        var roomCpuPerSecond = cpu.TotalMicroseconds / Math.Max(1, inbound) * clients * rate * 2;
        // A core has a million microseconds a second. At 12.5 us per message, eight clients at 20
        // pings cost 12.5 * 8 * 20 * 2 = 4000 us, which gives 250 rooms.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"rooms per core at this rate: {1_000_000 / Math.Max(1, roomCpuPerSecond):F0}"));
    }

    /// <summary>
    /// Of 1000 values, p = 0.99 picks index 990; the cap matters when p is 1. An empty array would
    /// give index -1, so Report checks the length first.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))];

    private static Process StartServer(int port, string key)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Hollowtown.Server.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { dll, "--port", port.ToString(CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--region", "bench", "--dev-key", key },
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the server");
        // The redirected error stream has to be read even though its lines are discarded, because
        // a full pipe would block the server.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static RealtimeClient Connect(int port, string key, string userId)
    {
        var settings = new RealtimeClientSettings { Servers = [new ServerEndpoint("bench", "127.0.0.1", port)] };
        var client = new RealtimeClient(new UdpTransport(), settings)
        {
            NickName = userId,
            AuthValues = new AuthenticationValues { Token = DevelopmentTokenValidator.CreateToken(key, userId) },
        };
        // Main takes its message counts from these statistics, so they are switched on before the
        // client connects.
        client.Statistics.Enabled = true;
        return client;
    }

    /// <summary>Services the clients until the condition holds; a server that is still starting gets a few retries.</summary>
    private static void Pump(List<RealtimeClient> clients, Func<bool> condition, string what)
    {
        // The limit of 20 seconds applies to each call, so every phase and every single join gets
        // its own.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("Timed out waiting to " + what);
            // Connect just builds the client, so the first connection attempt is made here as well
            // as the retries.
            foreach (var client in clients.Where(c => c.State == ClientState.Disconnected))
                client.ConnectUsingSettings();
            foreach (var client in clients)
                client.Service();
            Thread.Sleep(1);
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var index = Array.IndexOf(args, name);
        // A missing flag, a flag with nothing after it and a value that is not a whole number all
        // give the fallback, without a message.
        return index >= 0 && index + 1 < args.Length && int.TryParse(args[index + 1], CultureInfo.InvariantCulture, out var value) ? value : fallback;
    }

    private sealed class QuietLog : ILogHandler
    {
        public void Write(LogLevel level, string message, Exception? exception)
        {
            if (level != LogLevel.Info)
                Console.Error.WriteLine(message);
        }
    }
}
