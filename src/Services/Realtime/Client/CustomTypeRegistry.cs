using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>Game record types that travel in calls and streams under a one-byte code.</summary>
public sealed class CustomTypeRegistry
{
    private readonly Dictionary<Type, (byte Code, Func<object, byte[]> Serialize)> byType = [];
    private readonly Dictionary<byte, Func<byte[], object?>> byCode = [];

    /// <summary>
    /// Registers a record type; false when the type or the code is taken. The reader gets bytes from peers and
    /// returns null for bytes it cannot read.
    /// </summary>
    public bool RegisterType(Type type, byte code, Func<object, byte[]> serialize, Func<byte[], object?> deserialize)
    {
        if (byType.ContainsKey(type) || byCode.ContainsKey(code))
            return false;
        byType.Add(type, (code, serialize));
        byCode.Add(code, deserialize);
        return true;
    }

    /// <summary>Turns registered records into their wire form; an unsupported type is a programming error.</summary>
    public object? ToWire(object? value)
    {
        if (value is object?[] items)
            return items.Select(ToWire).ToArray();
        if (value is not null && byType.TryGetValue(value.GetType(), out var entry))
            return new CustomValue(entry.Code, entry.Serialize(value));
        if (value is CustomValue || !ValueCodec.IsSupported(value))
            throw new ArgumentException($"{value!.GetType().Name} cannot be sent: register it first", nameof(value));
        return value;
    }

    public object?[] ToWire(object?[] values) => values.Select(ToWire).ToArray();

    /// <summary>Turns wire values back into records; false for an unknown code or bytes the reader refused.</summary>
    public bool TryFromWire(object?[] values, out object?[] result)
    {
        result = new object?[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            if (!TryFromWire(values[i], out result[i]))
                return false;
        }
        return true;
    }

    private bool TryFromWire(object? value, out object? result)
    {
        result = value;
        switch (value)
        {
            case CustomValue custom:
                result = byCode.TryGetValue(custom.Code, out var read) ? read(custom.Data) : null;
                return result is not null;
            case object?[] items:
                var ok = TryFromWire(items, out var converted);
                result = converted;
                return ok;
            default:
                return true;
        }
    }
}
