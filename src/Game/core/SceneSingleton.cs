using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// The base of scene components of which one instance exists at a time. The first to wake (or the first found by
/// <see cref="Instance"/>) is registered; a later copy destroys its own object.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    private static readonly object objectLock = new();
    private static readonly SingletonSlot<T> slot = new();

    /// <summary>The registered instance, else the first active one in the loaded scenes, else none.</summary>
    public static T? Instance
    {
        get
        {
            lock (objectLock)
            {
                return slot.Current ?? (FindFirstObjectByType<T>() is { } found ? slot.Register(found) : null);
            }
        }
    }

    /// <summary>True when an instance is registered and alive; never searches.</summary>
    public static bool HasInstance => slot.Current is not null;

    /// <summary>Whether the object is kept across scene loads.</summary>
    protected virtual bool DontDestroySingletonOnLoad => false;

    protected override void Awake()
    {
        if (!slot.TryClaim((T)this))
            return;
        if (DontDestroySingletonOnLoad)
            DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => slot.Release((T)this);

    protected override void OnApplicationQuit() => slot.Clear();
}
