/*
 * Resolves a method name from the network to a handler marked with RemoteCallAttribute and checks
 * that the arguments fit it. RoomObjects calls Find for each receiver, then TryBind, and invokes
 * the handler only with the array TryBind returns.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Hollowtown.Engine;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>Finds remote-call handlers by name (a table per type, built once) and checks arguments before invoking.</summary>
internal static class RpcMethodTable
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, MethodInfo>> tables = new();

    public static MethodInfo? Find(Type type, string name) =>
        tables.GetOrAdd(type, Build).GetValueOrDefault(name);

    /// <summary>False when the arguments do not fit the handler's parameters; the call is then dropped.</summary>
    public static bool TryBind(MethodInfo method, object?[] args, RpcInfo info, out object?[] bound)
    {
        var parameters = method.GetParameters();
        // A trailing RpcInfo parameter is filled in here and not counted among the sent arguments:
        // for Hit(int, RpcInfo), one argument 5 becomes 5 plus info.
        var takesInfo = parameters.Length > 0 && parameters[^1].ParameterType == typeof(RpcInfo);
        var expected = takesInfo ? parameters.Length - 1 : parameters.Length;
        bound = [];
        if (args.Length != expected)
            return false;
        for (var i = 0; i < expected; i++)
        {
            var type = parameters[i].ParameterType;
            // Null fits reference and nullable types only. Nothing is converted, so an int does
            // not fit a long parameter.
            var fits = args[i] is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(args[i]);
            if (!fits)
                return false;
        }
        bound = takesInfo ? [.. args, info] : args;
        return true;
    }

    private static IReadOnlyDictionary<string, MethodInfo> Build(Type type)
    {
        var table = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        // Reflection does not return private methods of base classes, so an inherited handler must
        // be at least protected.
        foreach (var method in type.GetMethods(flags).Where(m => m.IsDefined(typeof(RemoteCallAttribute), true)))
        {
            if (!table.TryAdd(method.Name, method))
                Log.Warning("RpcMethodTable: {0}.{1} is overloaded; only one handler is used", type.Name, method.Name);
        }
        return table;
    }
}
