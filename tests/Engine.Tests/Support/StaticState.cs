using System.Reflection;
using System.Runtime.CompilerServices;

namespace Hollowtown.Engine.Tests;

/// <summary>
/// Every writable static of an assembly (fields, auto-property values, event lists, caches), taken before the first
/// test and put back around every test, so no test sees what another left behind.
/// </summary>
public sealed class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly List<(FieldInfo Field, object? Value)> initial = [];

    private StaticState(Assembly assembly)
    {
        foreach (var type in ClosedTypes(assembly))
        {
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || field.IsInitOnly || field.IsDefined(typeof(ThreadStaticAttribute)))
                    continue;
                initial.Add((field, field.GetValue(null)));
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
