namespace Hollowtown.Services.Realtime.Client;

/// <summary>Collects the values one observed component writes in one stream update.</summary>
public sealed class ObjectStreamWriter
{
    private readonly CustomTypeRegistry types;
    private readonly List<object?> values = [];

    internal ObjectStreamWriter(CustomTypeRegistry types) => this.types = types;

    public void Write(object? value) => values.Add(types.ToWire(value));

    internal object?[] Take()
    {
        var taken = values.ToArray();
        values.Clear();
        return taken;
    }
}
