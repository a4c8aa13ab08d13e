namespace Hollowtown.Engine.UI;

/// <summary>Finds the handlers of one kind of event on an object and its parents and calls them.</summary>
public static class ExecuteEvents
{
    /// <summary>The nearest object, from this one up its parents, with an enabled handler of the kind.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
                return t.GameObject;
        }
        return null;
    }

    public static bool HasHandler<T>(GameObject gameObject) where T : class
    {
        foreach (var component in gameObject.Components)
        {
            if (component is T && component.IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    /// <summary>Calls every enabled handler of the kind on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class
    {
        if (!target.Alive() || !target.ActiveInHierarchy)
            return false;
        var handled = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                handled = true;
                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{component.GetType().Name} on {target.Name} failed to handle {typeof(T).Name}");
                }
            }
        }
        return handled;
    }

    /// <summary>Runs the event on the nearest handler up the parents; returns the object that handled it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        Execute(target, call);
        return target;
    }
}
