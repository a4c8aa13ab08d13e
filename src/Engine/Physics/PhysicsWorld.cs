/*
 * Owns the lists of registered colliders and bodies and keeps the grid in line with their
 * transforms. Components register when enabled, which also hooks Step to the engine loop; each
 * step then syncs placements, simulates the bodies and updates the triggers. Queries call
 * SyncIfStale first, so they share one pass over the colliders per frame and fixed step. The
 * movers list must follow each collider's Body, which is why bodies rebind the colliders below
 * them when they come and go.
 */
namespace Hollowtown.Engine;

/// <summary>The enabled colliders and bodies, their grid, and the fixed-step simulation.</summary>
internal static class PhysicsWorld
{
    private static readonly List<Collider> colliders = [];
    private static readonly List<Collider> movers = [];
    private static readonly List<Rigidbody> bodies = [];
    private static readonly TriggerTracker triggers = new();
    private static int syncedFrame = -1;
    private static float syncedFixedTime = -1f;

    public static SpatialGrid Grid { get; } = new();

    public static IReadOnlyList<Collider> Colliders => colliders;

    public static void Register(Collider collider)
    {
        if (collider.IsRegistered)
            return;
        Hook();
        collider.IsRegistered = true;
        // The body must be set before IsMover reads it, and the shape placed before its box goes
        // into the grid.
        collider.Body = collider.AttachedRigidbody;
        collider.Refresh();
        colliders.Add(collider);
        if (collider.IsMover)
            movers.Add(collider);
        Grid.Insert(collider, collider.Shape.Bounds);
    }

    public static void Unregister(Collider collider)
    {
        if (!collider.IsRegistered)
            return;
        collider.IsRegistered = false;
        colliders.Remove(collider);
        movers.Remove(collider);
        Grid.Remove(collider);
    }

    public static void Register(Rigidbody body)
    {
        Hook();
        if (!bodies.Contains(body))
            bodies.Add(body);
        RebindColliders(body.GameObject);
    }

    public static void Unregister(Rigidbody body)
    {
        bodies.Remove(body);
        RebindColliders(body.GameObject);
    }

    /// <summary>Re-reads every collider's placement once per frame and fixed step, or when asked.</summary>
    public static void SyncIfStale()
    {
        // Several fixed steps can fall within one frame, so the frame count alone would leave
        // later steps with old placements.
        if (Physics.AutoSyncTransforms || syncedFrame != Time.FrameCount || syncedFixedTime != Time.FixedTime)
            Sync();
    }

    public static void Sync()
    {
        syncedFrame = Time.FrameCount;
        syncedFixedTime = Time.FixedTime;
        foreach (var collider in colliders)
            Replace(collider);
    }

    /// <summary>Re-files one collider whose shape may have moved.</summary>
    public static void Replace(Collider collider)
    {
        collider.Refresh();
        var bounds = collider.Shape.Bounds;
        // The shape is already refreshed, so a collider whose box is unchanged, such as one
        // standing still, skips the costlier re-filing.
        if (bounds == collider.CellBounds)
            return;
        Grid.Remove(collider);
        Grid.Insert(collider, bounds);
    }

    public static void Reset()
    {
        colliders.Clear();
        movers.Clear();
        bodies.Clear();
        triggers.Clear();
        Grid.Clear();
        CollisionRules.Reset();
        syncedFrame = -1;
        syncedFixedTime = -1f;
    }

    private static void Step(float deltaTime)
    {
        Sync();
        // The copy lets bodies come and go during Simulate without breaking the loop, and the
        // check skips those destroyed or deactivated earlier in it.
        foreach (var body in bodies.ToArray())
        {
            if (body.IsAlive && body.GameObject.ActiveInHierarchy)
                body.Simulate(deltaTime);
        }
        triggers.Update(movers);
    }

    /// <summary>The frame loop clears its subscribers on reset, so each registration makes sure the step is hooked once.</summary>
    private static void Hook()
    {
        // Removing a handler that is not subscribed does nothing, so this pair leaves one
        // subscription however often it runs.
        EngineLoop.FixedStepSimulating -= Step;
        EngineLoop.FixedStepSimulating += Step;
    }

    private static void RebindColliders(GameObject root)
    {
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!collider.IsRegistered)
                continue;
            // A body that is being destroyed or disabled can still be found on the object, so it
            // counts as none here.
            collider.Body = collider.AttachedRigidbody is { IsDestroying: false, Enabled: true } body ? body : null;
            // Removing first prevents a double entry and drops a collider that lost its body; a
            // CharacterController goes back in without one.
            movers.Remove(collider);
            if (collider.IsMover)
                movers.Add(collider);
        }
    }
}
