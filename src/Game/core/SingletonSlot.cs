using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// The registration of a component of which one instance counts at a time: the first to wake claims the slot and a
/// later copy destroys its own object (or only itself, for the few whose object must stay); the holder empties the
/// slot when it is destroyed.
/// </summary>
public sealed class SingletonSlot<T>(bool copyDestroysObject = true) where T : Component
{
    /// <summary>The registered component as stored, possibly destroyed since; test it with <c>Alive()</c>.</summary>
    public T? Holder { get; private set; }

    /// <summary>The registered component while it is alive, else none.</summary>
    public T? Current => Holder.Alive() ? Holder : null;

    /// <summary>Registers the waking component, or destroys the copy when another live one holds the slot.</summary>
    public bool TryClaim(T waking)
    {
        if (Holder.Alive() && Holder != waking)
        {
            EngineObject.Destroy(copyDestroysObject ? waking.GameObject : waking);
            return false;
        }
        Holder = waking;
        return true;
    }

    /// <summary>Registers a component found or made on first use.</summary>
    public T Register(T found) => Holder = found;

    /// <summary>Empties the slot when the leaving component holds it; false when another one does.</summary>
    public bool Release(T leaving)
    {
        if (Holder != leaving)
            return false;
        Holder = null;
        return true;
    }

    /// <summary>Forgets the holder, alive or not (the end of the process, test fixtures).</summary>
    public void Clear() => Holder = null;
}
