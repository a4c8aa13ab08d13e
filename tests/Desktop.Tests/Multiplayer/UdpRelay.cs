using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>
/// Passes datagrams between game clients and the server, each client through its own socket towards the server, until
/// it cuts every connection it carries, as a lost network would; connections opened after the cut pass again, and the cut
/// ones once it restores them.
/// </summary>
internal sealed class UdpRelay : IDisposable
{
    private readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint server;
    private readonly ConcurrentDictionary<IPEndPoint, UdpClient> upstreams = new();
    private readonly ConcurrentDictionary<IPEndPoint, bool> cut = new();
    private readonly CancellationTokenSource stop = new();

    public UdpRelay(int serverPort)
    {
        server = new IPEndPoint(IPAddress.Loopback, serverPort);
        _ = Task.Run(FromClients);
    }

    public int Port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    /// <summary>Drops everything either way on the connections seen so far; neither end is told.</summary>
    public void CutAll()
    {
        foreach (var client in upstreams.Keys)
            cut[client] = true;
    }

    /// <summary>Lets the cut connections pass again, as a network that came back would.</summary>
    public void RestoreAll() => cut.Clear();

    public void Dispose()
    {
        stop.Cancel();
        front.Dispose();
        foreach (var upstream in upstreams.Values)
            upstream.Dispose();
    }

    private Task FromClients() => Pump(front, received =>
    {
        var client = received.RemoteEndPoint;
        return cut.ContainsKey(client) ? Task.CompletedTask : Send(upstreams.GetOrAdd(client, Open), received.Buffer, server);
    });

    private UdpClient Open(IPEndPoint client)
    {
        var upstream = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _ = Task.Run(() => Pump(upstream, received => cut.ContainsKey(client) ? Task.CompletedTask : Send(front, received.Buffer, client)));
        return upstream;
    }

    /// <summary>Hands every datagram the socket receives on, one at a time, until the relay stops.</summary>
    private async Task Pump(UdpClient socket, Func<UdpReceiveResult, Task> pass)
    {
        while (!stop.IsCancellationRequested)
        {
            UdpReceiveResult received;
            try
            {
                received = await socket.ReceiveAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }
            await pass(received);
        }
    }

    private static async Task Send(UdpClient socket, byte[] datagram, IPEndPoint to)
    {
        try
        {
            await socket.SendAsync(datagram, to);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }
}
