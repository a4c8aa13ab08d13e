namespace Hollowtown.Services.Net;

/// <summary>One service hosted on a <see cref="ServiceHost"/>; it sees only the payloads of its own channel.</summary>
public interface IServiceEndpoint
{
    byte Channel { get; }

    void OnMessage(IConnection sender, ReadOnlyMemory<byte> payload, Delivery delivery);

    void OnDisconnected(IConnection connection);

    /// <summary>Time-driven work (expiries, time-outs), called after each poll.</summary>
    void Tick();
}
