/*
 * Runs posted actions in the background without making the poster wait. Post writes to an
 * unbounded channel, and the one RunAsync loop started by the constructor takes the actions out in
 * order.
 */
using System.Threading.Channels;
using Hollowtown.Engine;

namespace Hollowtown.Services.Backend.Transport;

/// <summary>Runs queued work one item at a time, in order, on a worker.</summary>
public sealed class SerialQueue : IDisposable
{
    private readonly Channel<Action> work = Channel.CreateUnbounded<Action>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task runner;

    public SerialQueue() => runner = Task.Run(RunAsync);

    public void Post(Action action) => work.Writer.TryWrite(action);

    public void Dispose()
    {
        work.Writer.TryComplete();
        // The completed channel still hands out what was queued, so this waits for it, but no
        // longer than five seconds.
        runner.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task RunAsync()
    {
        await foreach (var action in work.Reader.ReadAllAsync())
        {
            // The catch sits inside the loop, so one failing action does not stop those behind it.
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "SerialQueue: queued work failed");
            }
        }
    }
}
