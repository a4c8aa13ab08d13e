/*
 * Drives nested iterators as one coroutine owned by a component. Step advances the top enumerator
 * until it yields something other than an enumerator, and Wait turns that value into a resumeWhen
 * condition or the AtEndOfFrame flag. The scheduler calls Step again once IsReady holds. IsDone is
 * final, set when the stack empties, a step throws or Stop is called.
 */
using System.Collections;

namespace Hollowtown.Engine;

/// <summary>A running routine: a stack of steps, the innermost nested routine on top.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> steps = new();
    private Func<bool>? resumeWhen;

    internal Routine(Component owner, IEnumerator first)
    {
        Owner = owner;
        steps.Push(first);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    internal bool AtEndOfFrame { get; private set; }

    public void Stop()
    {
        IsDone = true;
        steps.Clear();
        resumeWhen = null;
    }

    /// <summary>
    /// A null resumeWhen counts as ready, which is how an end-of-frame wait resumes on the next
    /// end-of-frame pass.
    /// </summary>
    internal bool IsReady(bool endOfFrame) => !IsDone && AtEndOfFrame == endOfFrame && (resumeWhen is null || resumeWhen());

    /// <summary>Runs steps until one yields a wait; a nested routine runs in place of its parent until it ends.</summary>
    internal void Step()
    {
        // Clears the finished wait; a flag left set would hold the next wait to the end-of-frame
        // pass.
        AtEndOfFrame = false;
        resumeWhen = null;
        while (!IsDone && steps.Count > 0)
        {
            var top = steps.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Routine of {Owner.GetType().Name} on {Owner.GameObject.Name}");
                Stop();
                return;
            }
            // The step may have stopped its own routine, for example by deactivating its object.
            if (IsDone)
                return;
            if (!moved)
            {
                steps.Pop();
                continue;
            }
            // The nested routine starts within this same Step, and its parent continues without
            // losing a frame when it ends.
            if (top.Current is IEnumerator nested)
            {
                steps.Push(nested);
                continue;
            }
            Wait(top.Current);
            return;
        }
        IsDone = true;
    }

    private void Wait(object? yielded)
    {
        // Captured so that timed and default waits reach at least the next frame: zero seconds
        // yielded in frame 10 resumes in frame 11 at the earliest.
        var frame = Time.FrameCount;
        switch (yielded)
        {
            case WaitSeconds w:
                var due = Time.GameTime + w.Seconds;
                resumeWhen = () => Time.FrameCount > frame && Time.GameTime >= due;
                break;
            case WaitSecondsRealtime w:
                var realDue = Time.RealtimeSinceStartup + w.Seconds;
                resumeWhen = () => Time.FrameCount > frame && Time.RealtimeSinceStartup >= realDue;
                break;
            case WaitUntil w:
                resumeWhen = w.Predicate;
                break;
            case WaitWhile w:
                resumeWhen = () => !w.Predicate();
                break;
            case WaitEndOfFrame:
                AtEndOfFrame = true;
                break;
            // A routine that was stopped or threw is also done, so its waiter goes on.
            case Routine other:
                resumeWhen = () => other.IsDone;
                break;
            case Task task:
                resumeWhen = () => task.IsCompleted;
                break;
            // Null and unrecognised values wait one frame, so yielding the number 5 does not wait
            // five seconds.
            default:
                resumeWhen = () => Time.FrameCount > frame;
                break;
        }
    }
}
