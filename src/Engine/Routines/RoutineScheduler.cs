/*
 * Runs a routine's first step in Start, then keeps it listed while unfinished for Resume to
 * advance. Stopping only marks a routine done, and Resume removes it after its walk, so a step may
 * start or stop routines meanwhile.
 */
using System.Collections;

namespace Hollowtown.Engine;

/// <summary>Resumes routines once a frame after updates, and again at the end of the frame for those that asked.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Enabled || owner.IsDestroying || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning("Routine not started: {0} on {1} is inactive", owner.GetType().Name, owner.GameObject.Name);
            routine.Stop();
            return routine;
        }
        // Runs to the first wait before returning, so a routine that never waits comes back done
        // and unlisted.
        routine.Step();
        if (!routine.IsDone)
            running.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume(bool endOfFrame)
    {
        // Routines started during the walk have already stepped and wait for a later pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsReady(endOfFrame))
                routine.Step();
        }
        running.RemoveAll(static r => r.IsDone);
    }
}
