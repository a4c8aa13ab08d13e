using System.Data.Common;
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service.Rules;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Backend.Service.Database;

/// <summary>The service side of the JSON database: checked reads, atomic checked writes, and listeners.</summary>
public sealed class DatabaseService
{
    private readonly BackendStore storage;
    private readonly AccessRules rules;
    private readonly Func<long> clockMs;
    private readonly RankingTreeKeeper? rankingTree;
    private readonly List<Listener> listeners = [];

    public DatabaseService(BackendStore storage, AccessRules rules, Func<long> clockMs, RankingTreeKeeper? rankingTree = null)
    {
        this.storage = storage;
        this.rules = rules;
        this.clockMs = clockMs;
        this.rankingTree = rankingTree;
        storage.ChangedElsewhere += paths =>
        {
            lock (storage.Gate)
                Notify(paths);
        };
    }

    /// <summary>The value at a path, or the children a query selects in query order (as an object in that order).</summary>
    public DatabaseResult Get(RuleAuth auth, DatabasePath path, QueryParameters? query)
    {
        try
        {
            return storage.Run(transaction => rules.CanRead(auth, path, p => JsonTreeStore.Read(transaction, p))
                ? DatabaseResult.Ok(Evaluate(transaction, path, query))
                : DatabaseResult.Failed(DatabaseErrorCode.PermissionDenied));
        }
        catch (DbException e)
        {
            Log.Exception(e, "DatabaseService: read failed");
            return DatabaseResult.Failed(DatabaseErrorCode.ServiceError);
        }
    }

    /// <summary>Applies every write or none: each must be allowed, judged on the state before and after all of them.</summary>
    /// <remarks>
    /// The transaction makes the writes one change, so writers of a shared database run side by side; ranking writes
    /// of one node take turns, since every one of them changes the same counters and side by side they would keep
    /// refusing each other. Listeners hear of a change after its commit.
    /// </remarks>
    public DatabaseResult Write(RuleAuth auth, IReadOnlyList<DatabaseWrite> writes)
    {
        if (rankingTree is null || !RankingTreeKeeper.Moves(writes))
            return WriteNow(auth, writes);
        lock (storage.Gate)
            return WriteNow(auth, writes);
    }

    private DatabaseResult WriteNow(RuleAuth auth, IReadOnlyList<DatabaseWrite> writes)
    {
        var now = clockMs();
        var resolved = new List<DatabaseWrite>(writes.Count);
        foreach (var write in writes)
        {
            if (!ServerValues.TryResolve(write.Value, now, DatabasePath.MaxDepth - write.Path.Segments.Count, out var value))
                return DatabaseResult.Failed(DatabaseErrorCode.InvalidData);
            resolved.Add(write with { Value = value });
        }
        List<DatabaseWrite> applied;
        try
        {
            var outcome = storage.Run(transaction => Apply(transaction, auth, resolved));
            if (outcome.Error is { } error)
                return DatabaseResult.Failed(error);
            applied = outcome.Applied!;
        }
        catch (DbException e)
        {
            Log.Exception(e, "DatabaseService: write failed");
            return DatabaseResult.Failed(DatabaseErrorCode.ServiceError);
        }
        lock (storage.Gate)
            Notify([.. applied.Select(write => write.Path)]);
        return DatabaseResult.Ok(null);
    }

    /// <summary>Starts sending a path's value (or query result) to a sink now and after every change; false when it may not be read.</summary>
    public DatabaseErrorCode? Listen(IDatabaseListenerSink sink, int listenerId, RuleAuth auth, DatabasePath path, QueryParameters? query)
    {
        lock (storage.Gate)
        {
            var first = Get(auth, path, query);
            if (first.Error is { } error)
                return error;
            var listener = new Listener(sink, listenerId, auth, path, query) { LastJson = first.Value?.ToJsonString() };
            listeners.RemoveAll(l => l.Sink == sink && l.Id == listenerId);
            listeners.Add(listener);
            sink.SendSnapshot(listenerId, first.Value);
            return null;
        }
    }

    public void Unlisten(IDatabaseListenerSink sink, int listenerId)
    {
        lock (storage.Gate)
            listeners.RemoveAll(l => l.Sink == sink && l.Id == listenerId);
    }

    /// <summary>Forgets every listener of a closed connection.</summary>
    public void Drop(IDatabaseListenerSink sink)
    {
        lock (storage.Gate)
            listeners.RemoveAll(l => l.Sink == sink);
    }

    /// <summary>Listeners whose asker changed identity are checked again, and cancelled when they may no longer read.</summary>
    public void Reauthorize(IDatabaseListenerSink sink, RuleAuth auth)
    {
        lock (storage.Gate)
        {
            foreach (var listener in listeners.Where(l => l.Sink == sink).ToList())
            {
                listener.Auth = auth;
                Refresh(listener);
            }
        }
    }

    /// <summary>Checks and stores one set of writes in the transaction; it may run again on a retry, so it starts from the request each time.</summary>
    private (List<DatabaseWrite>? Applied, DatabaseErrorCode? Error) Apply(StoreTransaction transaction, RuleAuth auth, List<DatabaseWrite> requested)
    {
        var resolved = new List<DatabaseWrite>(requested);
        var before = new Dictionary<DatabasePath, JsonNode?>();
        JsonNode? ReadStored(DatabasePath p)
        {
            if (!before.TryGetValue(p, out var node))
                before[p] = node = JsonTreeStore.Read(transaction, p);
            return node?.DeepClone();
        }
        JsonNode? ReadAfter(DatabasePath p) => After(p, ReadStored(p), resolved);
        foreach (var write in resolved)
        {
            if (!rules.CanWrite(auth, write.Path, ReadStored, ReadAfter))
                return (null, DatabaseErrorCode.PermissionDenied);
        }
        if (rankingTree is not null)
            resolved.AddRange(rankingTree.Follow([.. resolved], ReadStored, ReadAfter));
        foreach (var write in resolved)
            JsonTreeStore.Write(transaction, write.Path, write.Value);
        storage.Announce(transaction, [.. resolved.Select(write => write.Path)]);
        return (resolved, null);
    }

    private static JsonNode? Evaluate(StoreTransaction transaction, DatabasePath path, QueryParameters? query)
    {
        var value = JsonTreeStore.Read(transaction, path);
        if (query is null)
            return value;
        var ordered = new JsonObject();
        foreach (var (key, child) in query.Apply(value))
            ordered[key] = child.DeepClone();
        return ordered;
    }

    private static JsonNode? After(DatabasePath node, JsonNode? stored, List<DatabaseWrite> writes)
    {
        var result = stored;
        foreach (var write in writes)
        {
            if (node.IsAncestorOrSelf(write.Path))
                result = JsonTree.With(result, node.RelativeSegments(write.Path), write.Value);
            else if (write.Path.IsAncestorOrSelf(node))
                result = JsonTree.Normalize(JsonTree.At(write.Value, write.Path.RelativeSegments(node))?.DeepClone());
        }
        return result;
    }

    private void Notify(IReadOnlyList<DatabasePath> changed)
    {
        foreach (var listener in listeners.ToList())
        {
            if (changed.Any(path => path.Overlaps(listener.Path)))
                Refresh(listener);
        }
    }

    private void Refresh(Listener listener)
    {
        var result = Get(listener.Auth, listener.Path, listener.Query);
        if (result.Error is { } error)
        {
            listeners.Remove(listener);
            listener.Sink.SendCancelled(listener.Id, error);
            return;
        }
        var json = result.Value?.ToJsonString();
        if (json == listener.LastJson)
            return;
        listener.LastJson = json;
        listener.Sink.SendSnapshot(listener.Id, result.Value);
    }

    private sealed class Listener(IDatabaseListenerSink sink, int id, RuleAuth auth, DatabasePath path, QueryParameters? query)
    {
        public IDatabaseListenerSink Sink { get; } = sink;
        public int Id { get; } = id;
        public RuleAuth Auth { get; set; } = auth;
        public DatabasePath Path { get; } = path;
        public QueryParameters? Query { get; } = query;
        public string? LastJson { get; set; }
    }
}
