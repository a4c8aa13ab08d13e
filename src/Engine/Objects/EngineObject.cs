using System.Diagnostics.CodeAnalysis;

namespace Hollowtown.Engine;

/// <summary>
/// The base of objects and components. A destroyed one stays a valid reference whose
/// <see cref="IsAlive"/> is false: test it with <see cref="EngineObjectExtensions.Alive"/>.
/// </summary>
public abstract class EngineObject
{
    public bool IsAlive { get; private protected set; } = true;

    public abstract string Name { get; set; }

    /// <summary>Destroys the object or component at the end of this frame (or after a delay in game seconds).</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target.Alive())
            World.ScheduleDestroy(target, delay);
    }

    /// <summary>Keeps a root object and its children alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => SceneManager.MoveToPersistentScene(target);

    /// <summary>The first component of a type on an active object in the loaded scenes, in creation order.</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class
    {
        foreach (var component in World.Components)
        {
            if (component is T match && !component.IsDestroying
                && (includeInactive ? component.GameObject.Scene.IsLoaded : component.GameObject.IsActiveByHierarchy()))
                return match;
        }
        return null;
    }

    /// <summary>Every component of a type on the loaded scenes' objects, in creation order.</summary>
    public static List<T> FindObjectsByType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var component in World.Components)
        {
            if (component is T match && !component.IsDestroying
                && (includeInactive ? component.GameObject.Scene.IsLoaded : component.GameObject.IsActiveByHierarchy()))
                found.Add(match);
        }
        return found;
    }

    internal abstract void DestroyNow();

    public override string ToString() => Name;
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for destroyed objects and components.</summary>
    public static bool Alive([NotNullWhen(true)] this EngineObject? target) => target is not null && target.IsAlive;
}
