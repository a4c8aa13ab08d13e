using System.Collections.Concurrent;

namespace Hollowtown.Engine;

/// <summary>
/// A synchronisation context drained once per frame, so that awaits and callbacks posted
/// from worker threads resume on the game's main thread.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (MainThread.IsCurrent)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(s => { try { d(s); } finally { done.Set(); } }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued while pumping waits for the next frame.</summary>
    public void Pump()
    {
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Unhandled exception in a main-thread continuation");
            }
        }
    }
}

/// <summary>The game's main thread and its frame-pumped context.</summary>
public static class MainThread
{
    private static int threadId = Environment.CurrentManagedThreadId;

    public static FrameSynchronizationContext Context { get; private set; } = new();

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    /// <summary>Makes the calling thread the main thread and installs a fresh context on it.</summary>
    public static void Install()
    {
        threadId = Environment.CurrentManagedThreadId;
        Context = new FrameSynchronizationContext();
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    /// <summary>Queues work for the main thread; safe from any thread.</summary>
    public static void Post(Action action) => Context.Post(_ => action(), null);

    public static void Pump() => Context.Pump();
}
