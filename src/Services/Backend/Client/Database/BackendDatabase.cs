/*
 * Turns operations on references and queries into requests, and replies into snapshots or
 * exceptions. Reads go straight to the channel, while writes pass through HeldWrites, which can
 * keep them over a lost link; both end in Checked, which maps a refusal to DatabaseException.
 * Listening runs beside this: the channel's notices go to the ListenerRegistry.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Protocol;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>The client of the JSON database. Results complete on worker threads; listeners run through the game's dispatcher.</summary>
public sealed class BackendDatabase
{
    private readonly BackendChannel channel;

    internal BackendDatabase(BackendChannel channel, Action<Action> dispatch)
    {
        this.channel = channel;
        Writes = new HeldWrites(channel);
        Listeners = new ListenerRegistry(channel, dispatch);
        // Has to follow the assignment above, since the method group binds to the registry that
        // Listeners holds at this moment.
        channel.NoticeReceived += Listeners.Receive;
    }

    public DatabaseReference RootReference => new(this, DatabasePath.Root, "");

    public DatabaseReference GetReference(string path) => RootReference.Child(path);

    internal ListenerRegistry Listeners { get; }

    /// <summary>Writes made while the link was lost; the client sends them again after it signed in on the new link.</summary>
    internal HeldWrites Writes { get; }

    internal async Task<DataSnapshot> GetAsync(Query query)
    {
        var arguments = Arguments(query);
        if (query.Spec is { } spec)
            arguments["query"] = spec.ToJson();
        // The value is cloned below so that the snapshot owns a tree of its own, apart from the
        // reply; a missing or null value becomes a snapshot that doesn't exist.
        var reply = await Request(BackendOps.DatabaseGet, arguments, query).ConfigureAwait(false);
        return new DataSnapshot(query.Reference, reply["value"]?.DeepClone());
    }

    internal async Task SetAsync(DatabaseReference reference, JsonNode? value)
    {
        var arguments = Arguments(reference);
        // The node gets the arguments as its parent, and a JsonNode can have only one, so callers
        // must pass a tree that hangs nowhere else.
        arguments["value"] = value;
        await Write(BackendOps.DatabaseSet, arguments, reference).ConfigureAwait(false);
    }

    internal async Task UpdateAsync(DatabaseReference reference, IDictionary<string, object?> values)
    {
        // A value that can't be converted throws here, before anything is sent, so one bad entry
        // stops the whole update.
        var map = new JsonObject();
        foreach (var (key, value) in values)
            map[key] = DatabaseValue.ToNode(value);
        var arguments = Arguments(reference);
        arguments["values"] = map;
        await Write(BackendOps.DatabaseUpdate, arguments, reference).ConfigureAwait(false);
    }

    private static JsonObject Arguments(Query query) => new() { ["path"] = query.PathText };

    /// <summary>
    /// For an invalid path the request is never started; null tells Checked to fail instead.
    /// </summary>
    private Task<JsonObject> Request(string op, JsonObject arguments, Query query) =>
        Checked(query, query.IsValid ? channel.RequestAsync(op, arguments) : null);

    private Task<JsonObject> Write(string op, JsonObject arguments, Query query) =>
        Checked(query, query.IsValid ? Writes.SendAsync(op, arguments) : null);

    /// <summary>
    /// Being async, it delivers the invalid path through the returned task too, so callers handle
    /// it like a refusal by the service.
    /// </summary>
    private static async Task<JsonObject> Checked(Query query, Task<JsonObject>? request)
    {
        if (request is null)
            throw new DatabaseException(DatabaseErrorCode.InvalidPath, query.PathText);
        var reply = await request.ConfigureAwait(false);
        if (BackendMessage.IsOk(reply))
            return reply;
        throw new DatabaseException(BackendMessage.ErrorOf(reply, DatabaseErrorCode.ServiceError), query.PathText);
    }
}
