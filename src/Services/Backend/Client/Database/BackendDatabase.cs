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
        Listeners = new ListenerRegistry(channel, dispatch);
        channel.NoticeReceived += Listeners.Receive;
    }

    public DatabaseReference RootReference => new(this, DatabasePath.Root, "");

    public DatabaseReference GetReference(string path) => RootReference.Child(path);

    internal ListenerRegistry Listeners { get; }

    internal async Task<DataSnapshot> GetAsync(Query query)
    {
        var arguments = Arguments(query);
        if (query.Spec is { } spec)
            arguments["query"] = spec.ToJson();
        var reply = await Request(BackendOps.DatabaseGet, arguments, query).ConfigureAwait(false);
        return new DataSnapshot(query.Reference, reply["value"]?.DeepClone());
    }

    internal async Task SetAsync(DatabaseReference reference, JsonNode? value)
    {
        var arguments = Arguments(reference);
        arguments["value"] = value;
        await Request(BackendOps.DatabaseSet, arguments, reference).ConfigureAwait(false);
    }

    internal async Task UpdateAsync(DatabaseReference reference, IDictionary<string, object?> values)
    {
        var map = new JsonObject();
        foreach (var (key, value) in values)
            map[key] = DatabaseValue.ToNode(value);
        var arguments = Arguments(reference);
        arguments["values"] = map;
        await Request(BackendOps.DatabaseUpdate, arguments, reference).ConfigureAwait(false);
    }

    private static JsonObject Arguments(Query query) => new() { ["path"] = query.PathText };

    private async Task<JsonObject> Request(string op, JsonObject arguments, Query query)
    {
        if (!query.IsValid)
            throw new DatabaseException(DatabaseErrorCode.InvalidPath, query.PathText);
        var reply = await channel.RequestAsync(op, arguments).ConfigureAwait(false);
        if (BackendMessage.IsOk(reply))
            return reply;
        throw new DatabaseException(BackendMessage.ErrorOf(reply, DatabaseErrorCode.ServiceError), query.PathText);
    }
}
