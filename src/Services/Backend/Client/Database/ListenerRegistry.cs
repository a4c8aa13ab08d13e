/*
 * Lets many handlers share one listener at the service and turns its snapshots into value and
 * child events. Add finds or creates the registration for a query and, if new, asks the service to
 * listen; Receive stores each snapshot and posts a Deliver that compares it with the one before;
 * Remove ends the listener with its last handler. A refusal or a cancel notice drops the
 * registration and tells its handlers the error. Events are posted while the lock is held, so they
 * enter the dispatcher in the order the values were stored.
 */
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Protocol;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>
/// One service listener per distinct query, shared by its handlers. The service sends whole values; the child
/// events are worked out here against the last value, and every handler runs through the game's dispatcher.
/// </summary>
internal sealed class ListenerRegistry(BackendChannel channel, Action<Action> dispatch)
{
    /// <summary>
    /// Guards both maps and the handlers and last value of each registration.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// Holds the same registrations as byId, and the two must change together: handlers are added
    /// and removed by query, while notices carry only the id.
    /// </summary>
    private readonly Dictionary<string, Registration> byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Registration> byId = [];
    /// <summary>
    /// Ids start at 1 and aren't reused, so a late notice for a stopped listener can't reach a
    /// newer one.
    /// </summary>
    private int nextId;

    public void Add(Query query, ListenerKind kind, Delegate? handler)
    {
        if (handler is null)
            return;
        if (!query.IsValid)
        {
            // Nothing is registered for an invalid path; the handler hears the error once, through
            // the dispatcher like other events.
            var error = new DatabaseError(DatabaseErrorCode.InvalidPath, $"Invalid path '{query.PathText}'");
            dispatch(() => Fail(kind, handler, error));
            return;
        }
        Registration registration;
        bool isNew;
        lock (gate)
        {
            isNew = !byKey.TryGetValue(query.ListenKey, out registration!);
            if (isNew)
            {
                registration = new Registration(++nextId, query);
                byKey[query.ListenKey] = registration;
                byId[registration.Id] = registration;
            }
            // Duplicates are kept: a handler added twice runs twice and needs two removals.
            registration.Handlers.Add((kind, handler));
            if (registration.HasValue)
            {
                // A handler that joins late gets the known value without waiting for a new notice.
                // The value is copied to a local because Last may move on before the dispatcher
                // runs.
                var current = registration.Last;
                dispatch(() => Deliver(registration, [(kind, handler)], null, current, initial: true));
            }
        }
        // Asked outside the lock, and only for the first handler; later ones share this listener.
        if (isNew)
            _ = StartAsync(registration);
    }

    public void Remove(Query query, ListenerKind kind, Delegate? handler)
    {
        if (handler is null)
            return;
        Registration? stopped = null;
        lock (gate)
        {
            if (!byKey.TryGetValue(query.ListenKey, out var registration))
                return;
            // Delegates are equal when target and method are, so a new delegate made from the same
            // method still finds its entry. Events already posted hold their own handler list and
            // still run after the removal.
            var index = registration.Handlers.FindLastIndex(h => h.Kind == kind && h.Handler.Equals(handler));
            if (index >= 0)
                registration.Handlers.RemoveAt(index);
            if (registration.Handlers.Count == 0)
            {
                // Forgotten before the service is told, so notices still on their way find no id
                // and are ignored.
                Forget(registration);
                stopped = registration;
            }
        }
        if (stopped is not null)
            _ = channel.RequestAsync(BackendOps.DatabaseUnlisten, new JsonObject { ["listener"] = stopped.Id });
    }

    /// <summary>Takes a notice from the service (worker thread) and hands its effects to the dispatcher.</summary>
    public void Receive(JsonObject notice)
    {
        if (!BackendMessage.TryInt(notice["listener"], out var id) || !BackendMessage.TryText(notice["notice"], out var kind))
        {
            Log.Warning("ListenerRegistry: malformed notice dropped");
            return;
        }
        lock (gate)
        {
            if (!byId.TryGetValue(id, out var registration))
                return;
            if (kind == BackendOps.NoticeSnapshot)
            {
                // HasValue is asked as well as Last, because null is also a real value: a first
                // snapshot of an empty node is initial, a second one is not.
                var previous = registration.HasValue ? registration.Last : null;
                var wasKnown = registration.HasValue;
                var value = notice["value"]?.DeepClone();
                registration.Last = value;
                registration.HasValue = true;
                // Copied because the list may change between this post and its run on the
                // dispatcher.
                var handlers = registration.Handlers.ToList();
                dispatch(() => Deliver(registration, handlers, previous, value, initial: !wasKnown));
            }
            else if (kind == BackendOps.NoticeCancelled)
            {
                Cancel(registration, BackendMessage.ErrorOf(notice, DatabaseErrorCode.ServiceError));
            }
        }
    }

    /// <summary>Asks the service again for every listener, after the link came back.</summary>
    public void Restart()
    {
        // Registrations keep their id and last value, so the next snapshot is compared with the
        // one from before the break: children that changed meanwhile are reported, and unchanged
        // ones are not added again.
        List<Registration> all;
        lock (gate)
            all = [.. byId.Values];
        foreach (var registration in all)
            _ = StartAsync(registration);
    }

    private async Task StartAsync(Registration registration)
    {
        var arguments = new JsonObject { ["listener"] = registration.Id, ["path"] = registration.Query.PathText };
        if (registration.Query.Spec is { } spec)
            arguments["query"] = spec.ToJson();
        var reply = await channel.RequestAsync(BackendOps.DatabaseListen, arguments).ConfigureAwait(false);
        if (BackendMessage.IsOk(reply))
            return;
        var code = BackendMessage.ErrorOf(reply, DatabaseErrorCode.ServiceError);
        lock (gate)
        {
            // The last handler may have left, or a cancel notice may have come, while the reply
            // was awaited; then there is no one left to tell.
            if (byId.ContainsKey(registration.Id))
                Cancel(registration, code);
        }
    }

    /// <summary>
    /// Call with the lock held. The registration is gone for good afterwards, so a later Add for
    /// the same query starts a new listener under a new id.
    /// </summary>
    private void Cancel(Registration registration, DatabaseErrorCode code)
    {
        Forget(registration);
        var error = new DatabaseError(code, $"Listener at '{registration.Query.PathText}' stopped: {code}");
        var handlers = registration.Handlers.ToList();
        dispatch(() =>
        {
            foreach (var (kind, handler) in handlers)
                Fail(kind, handler, error);
        });
    }

    private void Forget(Registration registration)
    {
        byKey.Remove(registration.Query.ListenKey);
        byId.Remove(registration.Id);
    }

    /// <summary>
    /// The casts rely on each handler being stored with the kind that fits its delegate type;
    /// Deliver relies on the same.
    /// </summary>
    private static void Fail(ListenerKind kind, Delegate handler, DatabaseError error)
    {
        if (kind == ListenerKind.Value)
            ((EventHandler<ValueChangedEventArgs>)handler)(null, new ValueChangedEventArgs(null, error));
        else
            ((EventHandler<ChildChangedEventArgs>)handler)(null, new ChildChangedEventArgs(null, null, error));
    }

    /// <summary>
    /// Works out the events of one snapshot, handler by handler. From {a:1, b:2} to {a:1, b:3,
    /// c:4}, ChildAdded gets c after b, ChildChanged gets b after a, and ChildRemoved gets nothing.
    /// </summary>
    private static void Deliver(Registration registration, List<(ListenerKind Kind, Delegate Handler)> handlers,
        JsonNode? previous, JsonNode? current, bool initial)
    {
        var reference = registration.Query.Reference;
        // An initial delivery starts from no children, so each present child counts as added and
        // none as changed or removed.
        var before = initial ? [] : JsonRead.Children(previous);
        var after = JsonRead.Children(current);
        var beforeKeys = before.ToDictionary(c => c.Key, c => c.Value, StringComparer.Ordinal);
        var afterKeys = after.Select(c => c.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var (kind, handler) in handlers)
        {
            switch (kind)
            {
                case ListenerKind.Value:
                    ((EventHandler<ValueChangedEventArgs>)handler)(registration.Query, new ValueChangedEventArgs(new DataSnapshot(reference, current), null));
                    break;
                case ListenerKind.ChildRemoved:
                    foreach (var (key, value) in before.Where(c => !afterKeys.Contains(c.Key)))
                        Child(handler, registration.Query, reference, key, value, null);
                    break;
                // Serves ChildAdded and ChildChanged. A change anywhere below a child alters its
                // JSON text and counts; a child that only moves in the order raises nothing.
                default:
                    string? previousKey = null;
                    foreach (var (key, value) in after)
                    {
                        var known = beforeKeys.TryGetValue(key, out var old);
                        if ((kind == ListenerKind.ChildAdded && !known)
                            || (kind == ListenerKind.ChildChanged && known && old!.ToJsonString() != value.ToJsonString()))
                            Child(handler, registration.Query, reference, key, value, previousKey);
                        // Moves on for unreported children too, so the name given is the true
                        // neighbour in the new order.
                        previousKey = key;
                    }
                    break;
            }
        }
    }

    private static void Child(Delegate handler, Query sender, DatabaseReference reference, string key, JsonNode value, string? previousKey) =>
        ((EventHandler<ChildChangedEventArgs>)handler)(sender, new ChildChangedEventArgs(new DataSnapshot(reference.Child(key), value), previousKey, null));

    private sealed class Registration(int id, Query query)
    {
        public int Id { get; } = id;
        public Query Query { get; } = query;
        public List<(ListenerKind Kind, Delegate Handler)> Handlers { get; } = [];
        /// <summary>
        /// Null before the first snapshot and also for a node without a value; HasValue tells the
        /// two apart.
        /// </summary>
        public JsonNode? Last { get; set; }
        public bool HasValue { get; set; }
    }
}
