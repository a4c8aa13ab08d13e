namespace Hollowtown.Services.Net;

/// <summary>The shape of every message's <c>TryRead</c>.</summary>
public delegate bool MessageReader<T>(NetReader reader, out T message);

/// <summary>Reading a whole message: it must parse and leave no bytes over, so trailing junk is refused too.</summary>
public static class MessageParsing
{
    public static bool TryReadWhole<T>(NetReader reader, MessageReader<T> read, out T message) =>
        read(reader, out message) && reader.IsAtEnd;
}
