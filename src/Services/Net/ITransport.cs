namespace Hollowtown.Services.Net;

/// <summary>Makes servers and clients of one kind, so hosts and tests choose in-process or UDP in one place.</summary>
public interface ITransport
{
    /// <summary>Starts listening; port 0 takes any free port.</summary>
    IMessageServer Listen(int port);

    IMessageClient CreateClient(string host, int port);
}
