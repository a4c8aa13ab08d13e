using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hollowtown.Engine.Tests;

/// <summary>
/// Every writable static of an assembly (fields, auto-property values, event lists, caches), taken before the first
/// test and put back around every test, so no test sees what another left behind. A read-only collection that
/// starts empty (a registry of live objects, a cache) is emptied again; one that starts filled is a fixed table.
/// </summary>
public sealed class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<(FieldInfo Field, object? Value)> initial = [];
    private readonly List<(object Collection, MethodInfo Clear)> emptyCollections = [];

    private StaticState(Assembly assembly)
    {
        foreach (var type in ClosedTypes(assembly))
        {
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute)))
                    continue;
                var value = field.GetValue(null);
                if (!field.IsInitOnly)
                    initial.Add((field, value));
                else if (value is not null && EmptyCollectionClear(value) is { } clear)
                    emptyCollections.Add((value, clear));
            }
        }
    }

    /// <summary>Takes the statics of the assembly as they stand and has every world test put them back.</summary>
    public static void ResetAroundWorldTests(Assembly assembly)
    {
        var state = new StaticState(assembly);
        WorldTest.ResetAlso(state.Restore);
    }

    private void Restore()
    {
        foreach (var (field, value) in initial)
            field.SetValue(null, value);
        foreach (var (collection, clear) in emptyCollections)
            clear.Invoke(collection, null);
    }

    private static MethodInfo? EmptyCollectionClear(object value)
    {
        var type = value.GetType();
        return type.GetProperty("Count", typeof(int))?.GetValue(value) is 0
            ? type.GetMethod("Clear", BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)
            : null;
    }

    // generic singletons keep one static per closed type, so the closed bases of the assembly's types count too
    private static IEnumerable<Type> ClosedTypes(Assembly assembly)
    {
        var types = new HashSet<Type>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
                continue;
            if (!type.ContainsGenericParameters)
                types.Add(type);
            for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
            {
                if (parent.Assembly == assembly && parent.IsConstructedGenericType && !parent.ContainsGenericParameters)
                    types.Add(parent);
            }
        }
        return types;
    }
}
