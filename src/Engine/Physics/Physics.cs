using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Scene queries against the enabled colliders (rays, sweeps, overlaps) with layer masks and a trigger choice,
/// the collision matrix, and the gravity the fixed-step simulation uses.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries that use the global choice report triggers.</summary>
    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Re-read every collider's placement before each query (costly; otherwise once per frame and step).</summary>
    public static bool AutoSyncTransforms { get; set; }

    /// <summary>Re-reads every collider's placement now, for objects moved since the frame began.</summary>
    public static void SyncTransforms() => PhysicsWorld.Sync();

    /// <summary>The nearest hit along a ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var ray = PhysicsQuery.Begin(origin, direction, maxDistance, layerMask, triggers);
        return ray.Nearest(out hit);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every hit along a ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Begin(origin, direction, maxDistance, layerMask, triggers).All(0f);

    /// <summary>The nearest hit of a sphere swept along a ray.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = SphereCastAll(origin, radius, direction, maxDistance, layerMask, triggers);
        hit = hits.Length > 0 ? hits[0] : default;
        return hits.Length > 0;
    }

    /// <summary>Every collider a swept sphere meets, nearest first.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Begin(origin, direction, maxDistance, layerMask, triggers).All(radius);

    /// <summary>Every collider an oriented box meets as it is swept along a direction, nearest first.</summary>
    public static RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Begin(center, direction, maxDistance, layerMask, triggers).Box(halfExtents, orientation);

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var hits = BoxCastAll(center, halfExtents, direction, orientation, maxDistance, layerMask, triggers);
        hit = hits.Length > 0 ? hits[0] : default;
        return hits.Length > 0;
    }

    /// <summary>Every collider touching or inside a sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Overlap(WorldShape.Round(position, position, radius), layerMask, triggers);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        OverlapSphere(position, radius, layerMask, triggers).Length > 0;

    /// <summary>Every collider touching or inside an oriented box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.AllMask,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsQuery.Overlap(WorldShape.Box(center, orientation, halfExtents), layerMask, triggers);

    /// <summary>Stops (or restores) blocking and trigger contacts between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        CollisionRules.IgnorePair(a, b, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b) => CollisionRules.IsPairIgnored(a, b);

    /// <summary>Sets one cell of the layer collision matrix.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => CollisionRules.IgnoreLayers(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => CollisionRules.AreLayersIgnored(layer1, layer2);

    internal static bool HitsTriggers(QueryTriggerInteraction triggers) =>
        triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    internal static void Reset()
    {
        Gravity = new Vector3(0f, -9.81f, 0f);
        QueriesHitTriggers = true;
        AutoSyncTransforms = false;
        PhysicsWorld.Reset();
    }
}
