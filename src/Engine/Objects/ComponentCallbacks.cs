/*
 * Finds by reflection which per-frame callbacks a component type overrides, and caches the answer
 * by type for Component.Attach to store on each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowtown.Engine;

/// <summary>Which per-frame callbacks a component type overrides, found once per type so idle components cost nothing.</summary>
internal sealed record ComponentCallbacks(bool FixedUpdate, bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> cache = new();

    public static ComponentCallbacks For(Type type) => cache.GetOrAdd(type, static t => new ComponentCallbacks(
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate))));

    /// <summary>
    /// The lookup returns the most derived version, so a declaring type other than Component means
    /// an override: NavMeshObstacle gives true for Update and false for LateUpdate.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
