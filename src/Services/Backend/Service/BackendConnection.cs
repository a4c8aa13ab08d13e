/*
 * Turns one client's requests into calls on the accounts, the database and the remote
 * configuration. Receive decodes a request, Handle picks the operation by name, and one reply with
 * the request's id goes out through send; listener notices use the same delegate at other times.
 * The connection remembers its user, its session token and its open listener ids, and passes that
 * user to the database with each read, write and listen. Whenever the user changes, Reauthorize
 * must follow, so that listeners opened earlier do not keep the old user's rights.
 */
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Protocol;
using Hollowtown.Services.Backend.Service.Accounts;
using Hollowtown.Services.Backend.Service.Database;
using Hollowtown.Services.Backend.Service.Rules;

namespace Hollowtown.Services.Backend.Service;

/// <summary>One client's side of the service: decodes its requests, acts as its signed-in user, and pushes listener updates.</summary>
public sealed class BackendConnection : IDatabaseListenerSink, IDisposable
{
    private readonly BackendService service;
    /// <summary>
    /// Also called for notices while the database lock is held, so it must queue the bytes and
    /// return without waiting.
    /// </summary>
    private readonly Action<byte[]> send;
    private readonly int maxMessageBytes;
    private readonly string source;
    /// <summary>
    /// Ids are chosen by the client. Lock this set around every use, since cancellations can come
    /// from another connection's thread.
    /// </summary>
    private readonly HashSet<int> listenerIds = [];
    // written by another connection's thread when an account is deleted, hence volatile
    private volatile RuleAuth auth = RuleAuth.Anonymous;
    /// <summary>
    /// Kept in plain form because EndSession takes the token and hashes it itself; null when nobody
    /// is signed in.
    /// </summary>
    private volatile string? sessionToken;

    /// <summary>
    /// Meant to be reached through BackendService.Connect, which also registers the connection; an
    /// unregistered one would miss Revoke.
    /// </summary>
    internal BackendConnection(BackendService service, Action<byte[]> send, int maxMessageBytes, string source)
    {
        this.service = service;
        this.send = send;
        this.maxMessageBytes = maxMessageBytes;
        this.source = source;
    }

    /// <summary>Handles one request; called by one thread at a time. Malformed input is logged and dropped.</summary>
    public void Receive(ReadOnlySpan<byte> payload)
    {
        // A reply is matched by id, so a request without a readable one cannot be answered. One
        // with an id but no op is dropped the same way.
        if (!BackendMessage.TryDecode(payload, out var request)
            || !BackendMessage.TryInt(request["id"], out var id)
            || !BackendMessage.TryText(request["op"], out var op))
        {
            Log.Warning("BackendConnection: malformed request from {0} dropped", source);
            return;
        }
        var reply = BackendMessage.Encode(Handle(id, op, request));
        // An oversized reply is swapped for a small error with the same id, so the client is not
        // left waiting. The operation itself has already run by then.
        send(reply.Length <= maxMessageBytes ? reply : BackendMessage.Encode(BackendMessage.Error(id, nameof(DatabaseErrorCode.TooLarge))));
    }

    public void SendSnapshot(int listenerId, JsonNode? value)
    {
        // A JsonNode can have one parent at most, so the value is copied before it goes into the
        // notice.
        var notice = BackendMessage.Encode(new JsonObject { ["notice"] = BackendOps.NoticeSnapshot, ["listener"] = listenerId, ["value"] = value?.DeepClone() });
        // Skipping a single oversized update would leave the client with old data and no sign of
        // it, so the listener is ended and the client told. SendCancelled also frees the id.
        if (notice.Length > maxMessageBytes)
        {
            service.Database.Unlisten(this, listenerId);
            SendCancelled(listenerId, DatabaseErrorCode.TooLarge);
            return;
        }
        send(notice);
    }

    public void SendCancelled(int listenerId, DatabaseErrorCode error)
    {
        // called under the database lock, possibly from another connection's request: only this set's own lock is taken
        lock (listenerIds)
            listenerIds.Remove(listenerId);
        send(BackendMessage.Encode(new JsonObject { ["notice"] = BackendOps.NoticeCancelled, ["listener"] = listenerId, ["error"] = error.ToString() }));
    }

    public void Dispose()
    {
        // Leaves the registry first, then gives up the listeners. The stored session is not ended,
        // so the client can resume it on a new connection.
        service.Disconnected(this);
        service.Database.Drop(this);
    }

    /// <summary>
    /// Runs on the thread of the connection that deleted the account. Connections signed in as
    /// somebody else are left as they are.
    /// </summary>
    internal void Revoke(string uid)
    {
        if (auth.Uid == uid)
            BecomeAnonymous();
    }

    private JsonObject Handle(int id, string op, JsonObject request)
    {
        switch (op)
        {
            case BackendOps.AuthGuest:
                return SignedIn(id, service.Accounts.CreateGuest());
            case BackendOps.AuthSignIn:
                return SignedIn(id, service.Accounts.SignIn(Text(request, "idToken")));
            case BackendOps.AuthResume:
                return SignedIn(id, service.Accounts.Resume(Text(request, "token")));
            // The uid comes from this connection's own sign-in and not from the request. When
            // nobody is signed in the guard fails, and the unguarded case further down answers
            // NotSignedIn.
            case BackendOps.AuthLink when auth.Uid is { } uid:
                var linked = service.Accounts.Link(uid, Text(request, "idToken"));
                return linked.Error is { } linkError ? BackendMessage.Error(id, linkError.ToString()) : WithProviders(BackendMessage.Reply(id), linked.Value!);
            case BackendOps.AuthReauthenticate when auth.Uid is { } uid:
                var again = service.Accounts.Reauthenticate(uid, Text(request, "idToken"));
                return again.Error is { } againError ? BackendMessage.Error(id, againError.ToString()) : BackendMessage.Reply(id);
            case BackendOps.AuthDelete when auth.Uid is { } uid:
                var deleted = service.Accounts.Delete(uid);
                if (deleted.Error is { } deleteError)
                    return BackendMessage.Error(id, deleteError.ToString());
                // Reached after a successful delete only; on failure the user stays signed in. The
                // registry includes this connection, so it turns anonymous here too.
                service.Revoke(uid);
                return BackendMessage.Reply(id);
            case BackendOps.AuthSignOut:
                // Must come before BecomeAnonymous, which clears the token. Without a session this
                // does nothing and the client still gets a plain reply.
                service.Accounts.EndSession(sessionToken);
                BecomeAnonymous();
                return BackendMessage.Reply(id);
            case BackendOps.AuthLink or BackendOps.AuthReauthenticate or BackendOps.AuthDelete:
                return BackendMessage.Error(id, nameof(Hollowtown.Services.Backend.Accounts.AuthErrorCode.NotSignedIn));
            case BackendOps.DatabaseGet:
                return Get(id, request);
            case BackendOps.DatabaseSet:
                return Set(id, request);
            case BackendOps.DatabaseUpdate:
                return Update(id, request);
            case BackendOps.DatabaseListen:
                return Listen(id, request);
            case BackendOps.DatabaseUnlisten:
                // An id that is not open is no error: it may have been cancelled while this
                // request was on its way. The database is asked only when Forget really removed
                // it.
                if (BackendMessage.TryInt(request["listener"], out var listenerId) && Forget(listenerId))
                    service.Database.Unlisten(this, listenerId);
                return BackendMessage.Reply(id);
            case BackendOps.Ping:
                return BackendMessage.Reply(id);
            case BackendOps.ConfigFetch:
                var reply = BackendMessage.Reply(id);
                reply["values"] = service.RemoteConfig.Values();
                return reply;
            default:
                Log.Warning("BackendConnection: unknown operation from {0} refused", source);
                return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidData));
        }
    }

    /// <summary>
    /// Completes guest creation, sign-in and resume alike. A failed attempt returns early and
    /// leaves the current user and session untouched. Resume hands back the token it was given, so
    /// the comparison below keeps a client that resumes its current session from ending it.
    /// </summary>
    private JsonObject SignedIn(int id, AuthResult<Hollowtown.Services.Backend.Accounts.AccountSession> result)
    {
        if (result.Value is not { } session)
            return BackendMessage.Error(id, result.Error!.Value.ToString());
        // the client keeps one session, so the one it replaces can no longer be used by anybody
        if (sessionToken is not null && sessionToken != session.SessionToken)
            service.Accounts.EndSession(sessionToken);
        // Both fields are set before Reauthorize, so open listeners are judged by the new user's
        // rights.
        auth = RuleAuth.User(session.UserId);
        sessionToken = session.SessionToken;
        service.Database.Reauthorize(this, auth);
        var reply = BackendMessage.Reply(id);
        reply["uid"] = session.UserId;
        reply["token"] = session.SessionToken;
        return WithProviders(reply, session.Providers);
    }

    /// <summary>
    /// Changes this connection only; ending the stored session is left to the callers, which have
    /// done so before.
    /// </summary>
    private void BecomeAnonymous()
    {
        auth = RuleAuth.Anonymous;
        sessionToken = null;
        service.Database.Reauthorize(this, auth);
    }

    private static JsonObject WithProviders(JsonObject reply, IReadOnlyList<string> providers)
    {
        reply["providers"] = new JsonArray([.. providers.Select(p => (JsonNode)p)]);
        return reply;
    }

    private JsonObject Get(int id, JsonObject request)
    {
        if (!TryPath(request, out var path) || !TryQuery(request, out var query))
            return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidPath));
        var result = service.Database.Get(auth, path, query);
        if (result.Error is { } error)
            return BackendMessage.Error(id, error.ToString());
        var reply = BackendMessage.Reply(id);
        // Attached without a copy, which works only as long as Database.Get returns a node that
        // has no parent.
        reply["value"] = result.Value;
        return reply;
    }

    private JsonObject Set(int id, JsonObject request)
    {
        if (!TryPath(request, out var path))
            return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidPath));
        // The value still belongs to the request's tree, hence the copy. A missing value and a
        // JSON null both arrive as null and are written alike.
        return Written(id, service.Database.Write(auth, [new DatabaseWrite(path, request["value"]?.DeepClone())]));
    }

    /// <summary>
    /// Keys of the values object are paths relative to the request's path. All entries are checked
    /// before the single Write call, so one bad entry refuses the whole update with nothing
    /// written.
    /// </summary>
    private JsonObject Update(int id, JsonObject request)
    {
        if (!TryPath(request, out var path) || request["values"] is not JsonObject values || values.Count > BackendMessage.MaxUpdateEntries)
            return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidData));
        var writes = new List<DatabaseWrite>(values.Count);
        foreach (var (relative, value) in values)
        {
            // Entries must lie below the node; replacing the node itself is what the set operation
            // does.
            if (!path.TryChild(relative, out var target) || target.Equals(path))
                return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidPath));
            writes.Add(new DatabaseWrite(target, value?.DeepClone()));
        }
        // IsAncestorOrSelf looks one way, so each pair is tried in both orders. Targets x/a and
        // x/a/b clash, x/a and x/b do not, and two keys that resolve to the same path are refused
        // too. The entry limit above bounds the quadratic cost.
        for (var i = 0; i < writes.Count; i++)
        {
            for (var j = 0; j < writes.Count; j++)
            {
                // one update may not write a node and something inside it, which would make its outcome depend on order
                if (i != j && writes[i].Path.IsAncestorOrSelf(writes[j].Path))
                    return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidPath));
            }
        }
        return Written(id, service.Database.Write(auth, writes));
    }

    private JsonObject Listen(int id, JsonObject request)
    {
        if (!BackendMessage.TryInt(request["listener"], out var listenerId) || !TryPath(request, out var path) || !TryQuery(request, out var query))
            return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidPath));
        lock (listenerIds)
        {
            // An id already open does not count as new, so a client at the limit can reuse one of
            // its ids but not add another.
            if (!listenerIds.Contains(listenerId) && listenerIds.Count >= BackendMessage.MaxListeners)
                return BackendMessage.Error(id, nameof(DatabaseErrorCode.InvalidData));
            listenerIds.Add(listenerId);
        }
        // Called after the set's lock is released: SendCancelled takes that lock while holding the
        // database lock, and taking the two in the opposite order here could deadlock.
        if (service.Database.Listen(this, listenerId, auth, path, query) is { } error)
        {
            // Gives the reserved id back, so a refused listener does not use up the limit.
            Forget(listenerId);
            return BackendMessage.Error(id, error.ToString());
        }
        return BackendMessage.Reply(id);
    }

    private bool Forget(int listenerId)
    {
        lock (listenerIds)
            return listenerIds.Remove(listenerId);
    }

    private static JsonObject Written(int id, DatabaseResult result) =>
        result.Error is { } error ? BackendMessage.Error(id, error.ToString()) : BackendMessage.Reply(id);

    private static bool TryPath(JsonObject request, out DatabasePath path)
    {
        path = DatabasePath.Root;
        return BackendMessage.TryText(request["path"], out var text) && DatabasePath.TryParse(text, out path);
    }

    /// <summary>
    /// A missing or null query is valid and leaves query null; false means one was given but could
    /// not be read.
    /// </summary>
    private static bool TryQuery(JsonObject request, out QueryParameters? query)
    {
        query = null;
        if (request["query"] is not { } node)
            return true;
        if (!QueryParameters.TryRead(node, out var spec))
            return false;
        query = spec;
        return true;
    }

    private static string? Text(JsonObject request, string name) => BackendMessage.TryText(request[name], out var text) ? text : null;
}
