namespace Hollowtown.Services.Realtime.Client;

/// <summary>The values one observed component receives in one stream update, read in the order written.</summary>
public sealed class ObjectStreamReader
{
    private readonly object?[] values;
    private int next;

    internal ObjectStreamReader(object?[] values) => this.values = values;

    public int Count => values.Length;

    /// <summary>Takes the next value; false when there is none or it has another type (the value is consumed either way).</summary>
    public bool TryRead<T>(out T value)
    {
        value = default!;
        if (next >= values.Length)
            return false;
        var raw = values[next++];
        if (raw is not T typed)
            return false;
        value = typed;
        return true;
    }
}
