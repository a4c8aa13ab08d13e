namespace Hollowtown.Engine;

/// <summary>Named factories that fill a fresh root object with its components and children.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Action<GameObject>> builders = new(StringComparer.Ordinal);

    /// <summary>Registers or replaces the builder of a template.</summary>
    public static void Register(string name, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public static bool Contains(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> Names => builders.Keys;

    internal static Action<GameObject> Get(string name) =>
        builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"No template is named {name}.", nameof(name));

    internal static void Clear() => builders.Clear();
}
