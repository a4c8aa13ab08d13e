using System.Net.Sockets;
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>A manager started without threads of its own, whose host also waits on its socket for the next datagram.</summary>
internal sealed class HostDrivenNetManager(INetEventListener listener) : NetManager(listener)
{
    /// <summary>Blocks until a datagram waits to be read or the timeout, rounded up to whole milliseconds, passes;
    /// false once the socket is closed. Rounding up keeps a wait just short of a millisecond from spinning.</summary>
    public bool WaitForDatagram(TimeSpan timeout)
    {
        var milliseconds = (int)Math.Ceiling(Math.Max(0d, timeout.TotalMilliseconds));
        try
        {
            return _udpSocketv4?.Poll(milliseconds * 1000, SelectMode.SelectRead) ?? false;
        }
        catch (Exception e) when (e is ObjectDisposedException or SocketException)
        {
            return false;
        }
    }
}
