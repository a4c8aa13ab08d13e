/*
 * Turns a method name into a reflected call that runs later on its owner. Schedule resolves the
 * name and queues a Call, Cancel only flags matching entries, and RunDue invokes what is due, then
 * sweeps out the flagged ones. Entries leave the list only in that sweep, so an invoked method may
 * schedule or cancel while RunDue is walking it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hollowtown.Engine;

/// <summary>Delayed and repeating calls of parameterless methods by name, in game time.</summary>
internal sealed class InvokeScheduler
{
    /// <summary>
    /// A failed lookup is cached as null too, so a missing name is not searched again for that
    /// type, though each attempt still warns.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    private readonly List<Call> calls = [];

    public void Schedule(Component owner, string methodName, float delay, float interval)
    {
        var method = methods.GetOrAdd((owner.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            Log.Warning("Invoke: {0} has no parameterless method {1}", owner.GetType().Name, methodName);
            return;
        }
        // A negative delay counts as zero; the frame number keeps even an undelayed call from
        // running in the frame that scheduled it.
        calls.Add(new Call(owner, methodName, method, Time.GameTime + Math.Max(0f, delay), interval, Time.FrameCount));
    }

    public void Cancel(Component owner, string? methodName)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (methodName is null || call.Name == methodName))
                call.Cancelled = true;
        }
    }

    public bool IsScheduled(Component owner, string methodName) =>
        calls.Any(c => !c.Cancelled && c.Owner == owner && c.Name == methodName);

    /// <summary>Runs each due call once; a repeating call then waits for its next interval.</summary>
    public void RunDue()
    {
        // Calls added by an invoked method land past this count and wait for a later pass.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled || call.Due > Time.GameTime || call.ScheduledFrame == Time.FrameCount)
                continue;
            if (!call.Owner.IsAlive)
            {
                call.Cancelled = true;
                continue;
            }
            // Settled before invoking, so a method can cancel its own repeat. The interval is
            // added to the due time, not the current time: due at 2.0 every 0.5 and run at 2.7,
            // the next is due at 2.5 and runs on the following pass to catch up.
            if (call.Interval > 0f)
                call.Due += call.Interval;
            else
                call.Cancelled = true;
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw, so the inner exception is logged and the
                // remaining calls still run.
                Log.Exception(e.InnerException ?? e, $"Invoke {call.Name} of {call.Owner.GetType().Name}");
            }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    private sealed class Call(Component owner, string name, MethodInfo method, float due, float interval, int scheduledFrame)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public float Due { get; set; } = due;
        public float Interval { get; } = interval;
        public int ScheduledFrame { get; } = scheduledFrame;
        public bool Cancelled { get; set; }
    }
}
