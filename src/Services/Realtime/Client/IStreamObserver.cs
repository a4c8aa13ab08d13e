namespace Hollowtown.Services.Realtime.Client;

/// <summary>A component whose state the owner streams and the others read.</summary>
public interface IStreamObserver
{
    void WriteStream(ObjectStreamWriter writer);

    /// <summary>Reads one update; a value that is missing or of another type should leave the last one in place.</summary>
    void ReadStream(ObjectStreamReader reader, RpcInfo info);
}
