using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Protocol;
using Hollowtown.Services.Backend.Transport;

namespace Hollowtown.Services.Backend.Client;

/// <summary>Requests with replies matched by id, plus the notices the service pushes, over one link.</summary>
public sealed class BackendChannel : IDisposable
{
    /// <summary>How long a request waits for its reply.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly IBackendLink link;
    private readonly ConcurrentDictionary<int, TaskCompletionSource<JsonObject>> pending = new();
    private readonly TimeSpan timeout;
    private int nextId;
    private int closings;
    private volatile bool closed;

    public BackendChannel(IBackendLink link, TimeSpan? timeout = null)
    {
        this.link = link;
        this.timeout = timeout ?? DefaultTimeout;
        link.Received += Receive;
        link.Closed += Close;
        link.Reopened += Reopen;
    }

    /// <summary>Whether the link was lost and has not come back.</summary>
    internal bool IsClosed => closed;

    /// <summary>How many times the link was lost, so a caller can tell whether it was lost while a request was out.</summary>
    internal int Closings => Volatile.Read(ref closings);

    /// <summary>Raised when the link works again after it was lost; the service no longer knows this client's sign-in or listeners.</summary>
    public event Action? Reconnected;

    /// <summary>Raised on a worker thread for each notice, in the order the service sent them.</summary>
    public event Action<JsonObject>? NoticeReceived;

    /// <summary>The reply; a lost link or a late reply gives an error reply ("Disconnected", "Timeout"), never an exception.</summary>
    public async Task<JsonObject> RequestAsync(string op, JsonObject? arguments = null)
    {
        var id = Interlocked.Increment(ref nextId);
        if (closed)
            return BackendMessage.Error(id, nameof(DatabaseErrorCode.Disconnected));
        var request = arguments ?? [];
        request["id"] = id;
        request["op"] = op;
        var payload = BackendMessage.Encode(request);
        if (payload.Length > link.MaxMessageBytes)
            return BackendMessage.Error(id, nameof(DatabaseErrorCode.TooLarge));
        var reply = new TaskCompletionSource<JsonObject>(TaskCreationOptions.RunContinuationsAsynchronously);
        pending[id] = reply;
        if (!link.Send(payload))
        {
            pending.TryRemove(id, out _);
            return BackendMessage.Error(id, nameof(DatabaseErrorCode.Disconnected));
        }
        var finished = await Task.WhenAny(reply.Task, Task.Delay(timeout)).ConfigureAwait(false);
        pending.TryRemove(id, out _);
        return finished == reply.Task ? await reply.Task.ConfigureAwait(false) : BackendMessage.Error(id, nameof(DatabaseErrorCode.Timeout));
    }

    public void Dispose()
    {
        link.Received -= Receive;
        link.Closed -= Close;
        link.Reopened -= Reopen;
        link.Dispose();
        Close();
    }

    private void Receive(byte[] payload)
    {
        if (!BackendMessage.TryDecode(payload, out var message))
        {
            Log.Warning("BackendChannel: malformed message from the service dropped");
            return;
        }
        if (message["notice"] is not null)
            RaiseNotice(message);
        else if (BackendMessage.TryInt(message["id"], out var id) && pending.TryRemove(id, out var reply))
            reply.TrySetResult(message);
    }

    private void RaiseNotice(JsonObject message)
    {
        try
        {
            NoticeReceived?.Invoke(message);
        }
        catch (Exception e)
        {
            // this runs on the transport's thread, where an escaped exception would end the process
            Log.Write(LogLevel.Error, "BackendChannel: notice from the service failed and was dropped", [], e);
        }
    }

    private void Reopen()
    {
        closed = false;
        Reconnected?.Invoke();
    }

    private void Close()
    {
        Interlocked.Increment(ref closings);
        closed = true;
        foreach (var (id, reply) in pending)
            reply.TrySetResult(BackendMessage.Error(id, nameof(DatabaseErrorCode.Disconnected)));
        pending.Clear();
    }
}
