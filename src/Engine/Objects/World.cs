/*
 * Holds the static lists through which components are registered, started, updated and dropped.
 * Add files a component under each callback it has, and QueueStart holds it until RunStarts; the
 * per-frame Run methods then call it while it is started, active and enabled. Remove just marks a
 * component, and ProcessDestroys compacts the lists later, so indexes stay valid while a loop
 * walks them. BeginConstruction puts off waking new objects until the outermost scope is disposed.
 */
namespace Hollowtown.Engine;

/// <summary>
/// The one world of the process: every live component in creation order and what waits for the frame loop. The
/// components that have a per-frame callback are also kept in one list per callback, so a frame visits only those.
/// </summary>
internal static class World
{
    private static readonly List<Component> components = [];
    private static readonly List<Component> fixedUpdates = [];
    private static readonly List<Component> updates = [];
    private static readonly List<Component> lateUpdates = [];
    private static readonly List<Component> startQueue = [];
    private static readonly List<(EngineObject Target, float Due)> destroyQueue = [];
    private static readonly List<GameObject> constructing = [];
    private static int constructionDepth;
    /// <summary>
    /// Spares ProcessDestroys four full list scans when nothing was removed.
    /// </summary>
    private static bool hasRemovals;

    public static IReadOnlyList<Component> Components => components;

    public static RoutineScheduler Routines { get; private set; } = new();

    public static InvokeScheduler Invokes { get; private set; } = new();

    public static bool IsConstructing => constructionDepth > 0;

    public static void Add(Component component)
    {
        components.Add(component);
        var callbacks = component.Callbacks;
        if (callbacks.FixedUpdate)
            fixedUpdates.Add(component);
        if (callbacks.Update)
            updates.Add(component);
        if (callbacks.LateUpdate)
            lateUpdates.Add(component);
    }

    public static void Remove(Component component)
    {
        // The entry stays in the lists for now, since taking it out here would shift the items
        // under a running loop.
        component.IsDestroying = true;
        hasRemovals = true;
    }

    public static void QueueStart(Component component)
    {
        component.IsStartQueued = true;
        startQueue.Add(component);
    }

    /// <summary>Runs Start for every queued component that is still active and enabled.</summary>
    public static void RunStarts()
    {
        // Start may queue further components; they go into a new batch and run within this same
        // call.
        while (startQueue.Count > 0)
        {
            var batch = startQueue.ToArray();
            startQueue.Clear();
            foreach (var component in batch)
            {
                // Cleared before the checks, so a component skipped as inactive is no longer
                // marked as queued.
                component.IsStartQueued = false;
                if (component.IsStarted || !component.IsActiveAndEnabled)
                    continue;
                // Set before the call, so a second queue entry for the same component is skipped,
                // even if Start throws.
                component.IsStarted = true;
                component.RunStart();
            }
        }
    }

    public static void RunFixedUpdate() => ForEachStarted(fixedUpdates, static c => c.FixedUpdate());

    public static void RunUpdate() => ForEachStarted(updates, static c => c.Update());

    public static void RunLateUpdate() => ForEachStarted(lateUpdates, static c => c.LateUpdate());

    public static void ForEachAwake(Action<Component> call)
    {
        // The count is taken once, so components added by a callback are not visited in this pass.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (component.IsAlive && !component.IsDestroying && component.GameObject.ActiveInHierarchy)
                Guard(component, () => call(component));
        }
    }

    public static void ScheduleDestroy(EngineObject target, float delay)
    {
        if (target is GameObject gameObject)
            gameObject.IsDestroyScheduled = true;
        // A negative delay counts as zero. At game time 10, a delay of 2 is due at 12, and a delay
        // of 0 at the next ProcessDestroys.
        destroyQueue.Add((target, Time.GameTime + Math.Max(0f, delay)));
    }

    /// <summary>Destroys what is due, then forgets the removed components.</summary>
    public static void ProcessDestroys()
    {
        if (destroyQueue.Count > 0)
        {
            // Due entries leave the queue before any is destroyed, so a destroy scheduled by
            // DestroyNow waits for the next call.
            var due = destroyQueue.Where(d => d.Due <= Time.GameTime).ToArray();
            destroyQueue.RemoveAll(d => d.Due <= Time.GameTime);
            foreach (var (target, _) in due)
                target.DestroyNow();
        }
        // Runs after the destroys above, so components they kill are dropped in the same call.
        if (hasRemovals)
        {
            components.RemoveAll(static c => !c.IsAlive);
            fixedUpdates.RemoveAll(static c => !c.IsAlive);
            updates.RemoveAll(static c => !c.IsAlive);
            lateUpdates.RemoveAll(static c => !c.IsAlive);
            hasRemovals = false;
        }
    }

    /// <summary>Holds every object created until the scope ends, so a template's tree is placed before any of it wakes.</summary>
    public static IDisposable BeginConstruction()
    {
        // Scopes nest: the held objects are released when the depth returns to zero.
        constructionDepth++;
        return new ConstructionScope();
    }

    public static void HoldForConstruction(GameObject gameObject) => constructing.Add(gameObject);

    public static void Guard(Component component, Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{component.GetType().Name} on {component.GameObject.Name}");
        }
    }

    public static void Reset()
    {
        // Works on a copy, as teardown may add components; the clearing below then drops those as
        // well.
        foreach (var component in components.ToArray())
        {
            if (component.IsAlive && component is Transform t && t.Parent is null)
                t.GameObject.DestroyNow();
        }
        components.Clear();
        fixedUpdates.Clear();
        updates.Clear();
        lateUpdates.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        constructing.Clear();
        constructionDepth = 0;
        hasRemovals = false;
        Routines = new RoutineScheduler();
        Invokes = new InvokeScheduler();
    }

    private static void ForEachStarted(List<Component> listed, Action<Component> call)
    {
        var count = listed.Count;
        for (var i = 0; i < count; i++)
        {
            var component = listed[i];
            if (component.IsStarted && component.IsActiveAndEnabled)
            {
                // Catches here instead of through Guard, which would need a new closure for each
                // component in each frame.
                try
                {
                    call(component);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{component.GetType().Name} on {component.GameObject.Name}");
                }
            }
        }
    }

    private static void EndConstruction()
    {
        if (--constructionDepth > 0)
            return;
        var held = constructing.ToArray();
        constructing.Clear();
        // All flags are cleared before the first refresh, so no object wakes while another from
        // the batch still counts as under construction.
        foreach (var gameObject in held)
            gameObject.IsConstructing = false;
        foreach (var gameObject in held)
        {
            // Waking an earlier object may have destroyed this one.
            if (gameObject.IsAlive)
                gameObject.RefreshActiveState();
        }
    }

    private sealed class ConstructionScope : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second Dispose would lower the depth again and end an enclosing scope too early.
            if (disposed)
                return;
            disposed = true;
            EndConstruction();
        }
    }
}
