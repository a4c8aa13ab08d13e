/*
 * Keeps the table of network views by id and turns local actions into requests and incoming
 * notices into local effects. Instantiate, Destroy and Call act here and send a request, while the
 * On methods apply what arrives. An object whose template is not available yet is registered
 * without a target and also listed as waiting, until CreateWaiting binds it and replays its calls.
 * WriteStreams and OnStream carry the state of observed components from a view's controller to the
 * other clients. Game code is reached through the callback runner.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>The client's network views: instantiation through the pool hook, remote calls and streams.</summary>
internal sealed class RoomObjects(RealtimeClient client, CallbackTargets callbacks, CustomTypeRegistry types)
{
    private readonly Dictionary<int, NetworkView> views = [];
    private readonly ObjectStreamWriter streamWriter = new(types);
    /// <summary>
    /// Scratch buffer used to measure a stream entry before it joins a batch.
    /// </summary>
    private readonly NetWriter sizeWriter = new(256);
    /// <summary>
    /// These views are in the views table too, so their ids are taken and calls can find them.
    /// </summary>
    private readonly List<WaitingObject> waiting = [];
    /// <summary>
    /// The number within this actor's range, not the full view id.
    /// </summary>
    private int lastLocalId;

    public INetworkObjectPool? Pool { get; set; }

    public NetworkView? Find(int viewId) => views.GetValueOrDefault(viewId);

    public IEnumerable<NetworkView> All => views.Values;

    public NetworkView RegisterSceneView(int viewId, INetworkObject target)
    {
        // Scene ids stay below ViewIdsPerActor, whereas NextViewId gives actor 1 and up ids above
        // it, so the two cannot collide.
        if (viewId is <= 0 or >= RealtimeLimits.ViewIdsPerActor || views.ContainsKey(viewId))
            throw new ArgumentException($"Scene view ids run from 1 to {RealtimeLimits.ViewIdsPerActor - 1} and are unique", nameof(viewId));
        var view = new NetworkView(client, viewId, 0, "", [], target);
        // Registered before the callback, so the object can already be found by id from inside it.
        views.Add(viewId, view);
        callbacks.Run(() => target.OnNetworkInstantiate(view));
        return view;
    }

    /// <summary>Forgets a scene view whose scene went away, so the scene can register it again when it comes back.</summary>
    public bool UnregisterSceneView(NetworkView view) =>
        view.IsSceneView && views.TryGetValue(view.ViewId, out var held) && held == view && views.Remove(view.ViewId);

    /// <summary>Destroys the room's network objects locally (scene views stay with their scene).</summary>
    public void Clear()
    {
        // The copy is needed because DestroyLocal removes from the table being walked.
        foreach (var view in views.Values.Where(v => !v.IsSceneView).ToList())
            DestroyLocal(view);
        waiting.Clear();
        lastLocalId = 0;
    }

    public NetworkView? Instantiate(string template, Vector3 position, Quaternion rotation, byte group, object?[] data, bool isRoomObject)
    {
        // Only the master may create room objects; other clients get null, as does a call made
        // outside a room.
        if (client.LocalPlayer is not { } local || client.CurrentRoom is null || (isRoomObject && !local.IsMasterClient))
            return null;
        var pool = Pool ?? throw new InvalidOperationException("Install an object pool before instantiating network objects");
        // Taking the id first means that running out of ids throws before the pool has made an
        // object.
        var viewId = NextViewId(local.ActorNumber);
        var wireData = types.ToWire(data);
        // A room object has owner 0 although its id comes from the creator's range, so the owner
        // cannot be derived from the id.
        var view = new NetworkView(client, viewId, isRoomObject ? 0 : local.ActorNumber, template, data, pool.Instantiate(template, position, rotation));
        Attach(view);
        client.Send(RealtimeOp.InstantiateRequest, new InstantiateRequest(viewId, template, position, rotation, group, wireData, isRoomObject).Write);
        return view;
    }

    public bool Destroy(NetworkView view)
    {
        // Refuses views that are already gone, scene views and views this client does not control,
        // without sending anything.
        if (!views.ContainsKey(view.ViewId) || view.IsSceneView || !view.IsMine)
            return false;
        DestroyLocal(view);
        client.Send(RealtimeOp.DestroyRequest, new IdMessage(view.ViewId).Write);
        return true;
    }

    public void Call(NetworkView view, string method, RpcTarget target, int targetActor, object?[] args)
    {
        if (client.LocalPlayer is not { } local)
            return;
        // Only the network gets the wire form; a call that also runs here receives the caller's
        // own arguments.
        var wire = types.ToWire(args);
        var runsHere = target is RpcTarget.All or RpcTarget.AllBuffered
            || (target == RpcTarget.MasterClient && local.IsMasterClient)
            || (target == RpcTarget.Player && targetActor == local.ActorNumber);
        // sent before it runs here, so a call the handler sends in turn cannot overtake it on the other clients
        client.Send(RealtimeOp.RpcRequest, new RpcRequest(view.ViewId, method, target, targetActor, wire).Write);
        if (runsHere)
            Invoke(view, method, args, local);
    }

    public void OnInstantiate(InstantiateNotice notice)
    {
        var request = notice.Object;
        // A view id already in the table keeps its first view; a second notice for it is dropped,
        // as is one whose data cannot be decoded.
        if (views.ContainsKey(request.ViewId) || !types.TryFromWire(request.Data, out var data))
        {
            Log.Warning("RealtimeClient: instantiation of view {0} dropped", request.ViewId);
            return;
        }
        var owner = request.IsRoomObject ? 0 : notice.CreatorActor;
        // When a notice names this client as creator, its numbering moves on past that object. If
        // ViewIdsPerActor were 1000, view 3007 would raise lastLocalId to at least 7.
        if (client.LocalPlayer?.ActorNumber == notice.CreatorActor)
            lastLocalId = Math.Max(lastLocalId, request.ViewId % RealtimeLimits.ViewIdsPerActor);
        // Waiting needs an installed pool that lacks the template. With no pool at all, the view
        // is registered below without an object.
        if (Pool is { } pool && !pool.CanInstantiate(request.TemplateName))
        {
            // a joiner hears of the room's objects before his map's scene brings their templates
            var view = new NetworkView(client, request.ViewId, owner, request.TemplateName, data, null);
            // Added directly and not through Attach, because OnNetworkInstantiate has to wait
            // until CreateWaiting binds an object.
            views.Add(view.ViewId, view);
            waiting.Add(new WaitingObject(view, request.Position, request.Rotation));
            Log.Info("RealtimeClient: view {0} waits for template {1}", request.ViewId, request.TemplateName);
            return;
        }
        var target = Pool?.Instantiate(request.TemplateName, request.Position, request.Rotation);
        if (target is null)
            Log.Warning("RealtimeClient: no object pool for template {0}", request.TemplateName);
        Attach(new NetworkView(client, request.ViewId, owner, request.TemplateName, data, target));
    }

    /// <summary>Makes the waiting objects whose template has come, then hands them the calls that reached them meanwhile.</summary>
    public void CreateWaiting()
    {
        if (waiting.Count == 0 || Pool is not { } pool)
            return;
        // Copied because the loop removes from the waiting list.
        foreach (var ready in waiting.Where(w => pool.CanInstantiate(w.View.TemplateName)).ToList())
        {
            // Removed before the callbacks run, so a call that arrives during the replay goes
            // straight to Invoke instead of being added to the list being enumerated.
            waiting.Remove(ready);
            ready.View.Bind(pool.Instantiate(ready.View.TemplateName, ready.Position, ready.Rotation));
            var target = ready.View.Object!;
            callbacks.Run(() => target.OnNetworkInstantiate(ready.View));
            // Replayed in order of arrival, after the object has had its instantiate callback.
            foreach (var (method, args, sender) in ready.Calls)
                Invoke(ready.View, method, args, sender);
        }
    }

    public void OnDestroy(int viewId)
    {
        // Unknown ids are ignored, which also covers a notice for an object this client has
        // already destroyed itself.
        if (views.TryGetValue(viewId, out var view) && !view.IsSceneView)
            DestroyLocal(view);
    }

    public void OnRpc(RpcNotice notice)
    {
        // The sender is looked up on arrival, so a held call keeps its Player even if that player
        // leaves before the replay.
        var sender = client.CurrentRoom?.GetPlayer(notice.SenderActor);
        if (sender is null || !views.TryGetValue(notice.ViewId, out var view) || !types.TryFromWire(notice.Args, out var args))
        {
            Log.Warning("RealtimeClient: call {0} to view {1} from actor {2} dropped", notice.Method, notice.ViewId, notice.SenderActor);
            return;
        }
        if (waiting.Find(w => w.View == view) is { } held)
            held.Calls.Add((notice.Method, args, sender));
        else
            Invoke(view, notice.Method, args, sender);
    }

    public void OnStream(StreamMessage message)
    {
        var sender = client.CurrentRoom?.GetPlayer(message.SenderActor);
        if (sender is null)
            return;
        foreach (var entry in message.Entries)
        {
            // Only the view's current controller may update it; other entries are skipped and the
            // rest of the message is still read.
            if (!views.TryGetValue(entry.ViewId, out var view) || view.ControllerActorNumber != sender.ActorNumber)
                continue;
            var observed = view.ObservedComponents;
            var info = new RpcInfo(sender, view);
            // Values are matched to observers by position, so clients need the same components in
            // the same order. Where the counts differ, the surplus on either side is ignored.
            for (var i = 0; i < Math.Min(observed.Count, entry.Components.Length); i++)
            {
                if (!types.TryFromWire(entry.Components[i], out var values))
                {
                    Log.Warning("RealtimeClient: stream of view {0} from actor {1} dropped", entry.ViewId, sender.ActorNumber);
                    // Gives up on this view's remaining components only; those before it have been
                    // delivered and later entries still follow.
                    break;
                }
                var observer = observed[i];
                callbacks.Run(() => observer.ReadStream(new ObjectStreamReader(values), info));
            }
        }
    }

    /// <summary>Writes every view this client controls and sends them in packets that fit one datagram.</summary>
    public void WriteStreams(int maxPacketSize)
    {
        var batch = new List<StreamEntry>();
        var batchSize = 8;
        foreach (var view in views.Values)
        {
            if (view.ObservedComponents.Count == 0 || !view.IsMine)
                continue;
            var entry = new StreamEntry(view.ViewId, view.ObservedComponents.Select(Write).ToArray());
            // Encoded here only to learn its size; the message is written again when the batch is
            // sent.
            sizeWriter.Clear();
            entry.Write(sizeWriter);
            // An entry too large even for an empty batch is skipped, so it does not hold back the
            // other views.
            if (sizeWriter.Length + 8 > maxPacketSize)
            {
                Log.Warning("RealtimeClient: stream of view {0} is too large to send", view.ViewId);
                continue;
            }
            // Sends the batch before it would overflow. With a limit of 1200, a batch at 900 and
            // an entry of 400, the batch goes out and the entry starts a new one at 408.
            if (batchSize + sizeWriter.Length > maxPacketSize)
            {
                SendStreams(batch);
                batchSize = 8;
            }
            batch.Add(entry);
            batchSize += sizeWriter.Length;
        }
        SendStreams(batch);
    }

    private object?[] Write(IStreamObserver observer)
    {
        // The observers share one writer, so this relies on the callback having finished before
        // Take collects its values.
        callbacks.Run(() => observer.WriteStream(streamWriter));
        return streamWriter.Take();
    }

    private void SendStreams(List<StreamEntry> batch)
    {
        if (batch.Count == 0)
            return;
        // ToArray gives the message its own copy, so the list can be cleared and filled again.
        client.Send(RealtimeOp.StreamRequest, new StreamMessage(0, batch.ToArray()).Write, Delivery.Sequenced);
        batch.Clear();
    }

    /// <summary>
    /// Runs the method on each receiver that has a handler of that name, so one call may reach
    /// several. Wrong arguments still count as handled, which leaves the last warning for names
    /// nobody knows.
    /// </summary>
    private void Invoke(NetworkView view, string method, object?[] args, Player sender)
    {
        var info = new RpcInfo(sender, view);
        var handled = false;
        foreach (var receiver in view.Object?.RpcReceivers ?? [])
        {
            if (RpcMethodTable.Find(receiver.GetType(), method) is not { } handler)
                continue;
            handled = true;
            if (RpcMethodTable.TryBind(handler, args, info, out var bound))
                callbacks.Run(() => handler.Invoke(receiver, bound));
            else
                Log.Warning("RealtimeClient: call {0} from actor {1} has the wrong arguments", method, sender.ActorNumber);
        }
        if (!handled)
            Log.Warning("RealtimeClient: no handler {0} on view {1}", method, view.ViewId);
    }

    /// <summary>
    /// Add throws on a duplicate id, so callers make sure beforehand that the id is free.
    /// </summary>
    private void Attach(NetworkView view)
    {
        views.Add(view.ViewId, view);
        if (view.Object is { } target)
            callbacks.Run(() => target.OnNetworkInstantiate(view));
    }

    /// <summary>
    /// Drops the view from both tables before the pool is called, so the id no longer resolves
    /// during the callback. A waiting view has no object and skips the pool.
    /// </summary>
    private void DestroyLocal(NetworkView view)
    {
        views.Remove(view.ViewId);
        waiting.RemoveAll(w => w.View == view);
        if (view.Object is { } target && Pool is { } pool)
            callbacks.Run(() => pool.Destroy(target));
    }

    // past the last number the search starts again from the first, so the ids of destroyed objects serve again and a
    // long session is not cut off after its thousandth object
    private int NextViewId(int actor)
    {
        var numbers = RealtimeLimits.ViewIdsPerActor - 1;
        for (var step = 1; step <= numbers; step++)
        {
            // Keeps n between 1 and numbers, never 0. With 1000 ids per actor and lastLocalId 998,
            // the first step gives 999 and the second wraps to 1; for actor 3 those are ids 3999
            // and 3001.
            var n = (lastLocalId + step - 1) % numbers + 1;
            var id = actor * RealtimeLimits.ViewIdsPerActor + n;
            if (!views.ContainsKey(id))
            {
                lastLocalId = n;
                return id;
            }
        }
        // Reached only after a full round in which each number was found in use.
        throw new InvalidOperationException("This player has used up his network view ids");
    }
}

