using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Protocol;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>
/// Sends the database's writes; a write the lost link could not carry is held, in the order the writes were made, and
/// sent again once the link is back, so an older value never lands after a newer one.
/// </summary>
internal sealed class HeldWrites
{
    private readonly BackendChannel channel;
    private readonly Lock gate = new();
    private readonly List<Write> held = [];
    private long nextSequence;
    private int reopenings;
    private bool abandoned;

    public HeldWrites(BackendChannel channel) => this.channel = channel;

    /// <summary>The service's reply; "Disconnected" only when the link did not come back before <see cref="Abandon"/>.</summary>
    public Task<JsonObject> SendAsync(string op, JsonObject arguments)
    {
        var write = new Write(Interlocked.Increment(ref nextSequence), op, arguments, new(TaskCreationOptions.RunContinuationsAsynchronously));
        _ = AttemptAsync(write);
        return write.Reply.Task;
    }

    /// <summary>Call once the reopened link carries the sign-in again, so the held writes are authorised.</summary>
    public void Resend()
    {
        Write[] due;
        lock (gate)
        {
            reopenings++;
            due = [.. held.OrderBy(write => write.Sequence)];
            held.Clear();
        }
        foreach (var write in due)
            _ = AttemptAsync(write);
    }

    /// <summary>Fails every held write and every later one the link loses; the client is going away.</summary>
    public void Abandon()
    {
        Write[] dropped;
        lock (gate)
        {
            abandoned = true;
            dropped = [.. held];
            held.Clear();
        }
        foreach (var write in dropped)
            write.Reply.TrySetResult(Disconnected());
    }

    // the request goes out before the first await, so writes reach the link in the order they are attempted
    private async Task AttemptAsync(Write write)
    {
        int reopening;
        lock (gate)
            reopening = reopenings;
        var wasClosed = channel.IsClosed;
        var closings = channel.Closings;
        var reply = await channel.RequestAsync(write.Op, (JsonObject)write.Arguments.DeepClone()).ConfigureAwait(false);
        if (BackendMessage.IsOk(reply) || BackendMessage.ErrorOf(reply, DatabaseErrorCode.ServiceError) != DatabaseErrorCode.Disconnected)
        {
            write.Reply.TrySetResult(reply);
            return;
        }
        var again = false;
        lock (gate)
        {
            var lostLink = wasClosed || channel.IsClosed || channel.Closings != closings;
            if (abandoned || !lostLink)
            {
                write.Reply.TrySetResult(reply);
                return;
            }
            if (reopening != reopenings)
                again = true;
            else
                held.Add(write);
        }
        if (again)
            await AttemptAsync(write).ConfigureAwait(false);
    }

    private static JsonObject Disconnected() => BackendMessage.Error(0, nameof(DatabaseErrorCode.Disconnected));

    private sealed record Write(long Sequence, string Op, JsonObject Arguments, TaskCompletionSource<JsonObject> Reply);
}
