/*
 * Compares the trigger contacts of this step with those of the last and sends enter, stay and exit
 * calls to both colliders' objects. Update swaps the two pair tables, has FindContacts fill the
 * current one, and reports the differences through Tell. Calls start after the search has ended,
 * so handlers cannot alter the contacts being gathered. Clear forgets both tables without sending
 * exits.
 */
namespace Hollowtown.Engine;

/// <summary>Finds trigger contacts each fixed step and tells both sides when they begin, last and end.</summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> candidates = [];
    private Dictionary<long, (Collider A, Collider B)> current = [];
    private Dictionary<long, (Collider A, Collider B)> previous = [];

    public void Update(List<Collider> movers)
    {
        (previous, current) = (current, previous);
        current.Clear();
        foreach (var mover in movers)
            FindContacts(mover);
        foreach (var (key, pair) in current)
        {
            // Removing matched pairs leaves in previous just those whose contact has ended, which
            // the next loop reports.
            var stays = previous.Remove(key);
            Tell(pair.A, pair.B, stays ? TriggerPhase.Stay : TriggerPhase.Enter);
            Tell(pair.B, pair.A, stays ? TriggerPhase.Stay : TriggerPhase.Enter);
        }
        foreach (var pair in previous.Values)
        {
            Tell(pair.A, pair.B, TriggerPhase.Exit);
            Tell(pair.B, pair.A, TriggerPhase.Exit);
        }
        previous.Clear();
    }

    public void Clear()
    {
        current.Clear();
        previous.Clear();
    }

    private void FindContacts(Collider mover)
    {
        var grid = PhysicsWorld.Grid;
        candidates.Clear();
        grid.Collect(mover.Shape.Bounds, grid.NextStamp(), candidates);
        foreach (var other in candidates)
        {
            if (!mover.isTrigger && !other.isTrigger)
                continue;
            // Grid cells are 8 units wide and ignore height, so sharing one does not mean being
            // close; the bounds test rejects such pairs cheaply.
            if (!CollisionRules.CanTouch(mover, other) || !mover.Shape.Bounds.Intersects(other.Shape.Bounds))
                continue;
            var key = CollisionRules.PairKey(mover, other);
            // A pair already recorded this step skips the costlier shape test.
            if (!current.ContainsKey(key) && ShapeMath.Overlaps(mover.Shape, other.Shape))
                current[key] = (mover, other);
        }
    }

    /// <summary>Calls the phase on every component of the receiver's object, which must still be active.</summary>
    private static void Tell(Collider receiver, Collider other, TriggerPhase phase)
    {
        // A destroyed or inactive receiver gets no call, not even an exit, while the other side is
        // still told.
        if (!receiver.IsAlive || !receiver.GameObject.ActiveInHierarchy)
            return;
        var components = receiver.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive || component.IsDestroying)
                continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: component.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: component.OnTriggerStay(other); break;
                    default: component.OnTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                // Catching here lets the remaining components and pairs get their calls after one
                // handler throws.
                Log.Exception(e, $"{component.GetType().Name} on {component.GameObject.Name}");
            }
        }
    }

    private enum TriggerPhase
    {
        Enter,
        Stay,
        Exit,
    }
}
