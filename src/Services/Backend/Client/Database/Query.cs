/*
 * Builds views of a database node step by step and hands them to the database for reading or
 * listening. An ordering, range or limit call leaves this query as it is: it copies the current
 * spec with the change and wraps the copy in a new Query through With, so one query can be the
 * base of several others. Bad child paths, bound keys and limits throw at the call. A refused node
 * path does not throw here but travels along as a null ValidPath.
 */
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>A node, or an ordered and ranged view of its children, that can be read once or listened to.</summary>
public class Query
{
    private protected Query(BackendDatabase database, DatabasePath? path, string pathText, QueryParameters? spec)
    {
        Database = database;
        ValidPath = path;
        PathText = pathText;
        Spec = spec;
    }

    internal BackendDatabase Database { get; }

    /// <summary>Null when the path was refused (a key with '/', '.', '#', '$', '[', ']' or a control character).</summary>
    internal DatabasePath? ValidPath { get; }

    /// <summary>
    /// Kept apart from ValidPath, so it is still there when that is null; ListenKey is built from
    /// it.
    /// </summary>
    internal string PathText { get; }

    /// <summary>
    /// Null until an ordering, range or limit is set; ListenKey then ends at its line break.
    /// </summary>
    internal QueryParameters? Spec { get; }

    public bool IsValid => ValidPath is not null;

    /// <summary>
    /// A refused path reads as the root here too, so only IsValid tells it from the real root.
    /// </summary>
    internal DatabasePath Path => ValidPath ?? DatabasePath.Root;

    /// <summary>The node this query reads from.</summary>
    public DatabaseReference Reference => new(Database, ValidPath, PathText);

    /// <summary>
    /// ChildPath is cleared because it matters to ByChild only; a leftover would give otherwise
    /// equal queries different identities.
    /// </summary>
    public Query OrderByKey() => With(Current with { Order = QueryOrder.ByKey, ChildPath = null });

    public Query OrderByValue() => With(Current with { Order = QueryOrder.ByValue, ChildPath = null });

    /// <summary>
    /// Stores the parsed text, so "/a/b/" and "a/b" give the same spec; "" and "/" parse as the
    /// root and throw.
    /// </summary>
    public Query OrderByChild(string path) =>
        DatabasePath.TryParse(path, out var child) && !child.IsRoot
            ? With(Current with { Order = QueryOrder.ByChild, ChildPath = child.Text })
            : throw new ArgumentException($"Invalid child path '{path}'", nameof(path));

    /// <summary>
    /// The key picks the starting point among children whose value equals the bound; in key order
    /// it replaces the value as the bound.
    /// </summary>
    public Query StartAt(string value, string? key = null) => Start(JsonValue.Create(value), key);
    public Query StartAt(double value, string? key = null) => Start(JsonValue.Create(value), key);
    public Query StartAt(long value, string? key = null) => Start(JsonValue.Create(value), key);
    public Query StartAt(bool value, string? key = null) => Start(JsonValue.Create(value), key);

    public Query EndAt(string value, string? key = null) => End(JsonValue.Create(value), key);
    public Query EndAt(double value, string? key = null) => End(JsonValue.Create(value), key);
    public Query EndAt(long value, string? key = null) => End(JsonValue.Create(value), key);
    public Query EndAt(bool value, string? key = null) => End(JsonValue.Create(value), key);

    /// <summary>
    /// Clears the other limit, since TryRead refuses a spec that has both; the later call wins.
    /// </summary>
    public Query LimitToFirst(int count) => With(Current with { LimitFirst = Limit(count), LimitLast = null });

    public Query LimitToLast(int count) => With(Current with { LimitLast = Limit(count), LimitFirst = null });

    /// <summary>Reads once. A refused or failed read fails the task with a <see cref="DatabaseException"/>; no value gives a snapshot that does not exist.</summary>
    public Task<DataSnapshot> GetValueAsync() => Database.GetAsync(this);

    public event EventHandler<ValueChangedEventArgs> ValueChanged
    {
        // The query holds no handlers itself, so add and remove must pass the same kind to the
        // database's listeners.
        add => Database.Listeners.Add(this, ListenerKind.Value, value);
        remove => Database.Listeners.Remove(this, ListenerKind.Value, value);
    }

    /// <summary>Reports every child present when attached, then each child added later.</summary>
    public event EventHandler<ChildChangedEventArgs> ChildAdded
    {
        add => Database.Listeners.Add(this, ListenerKind.ChildAdded, value);
        remove => Database.Listeners.Remove(this, ListenerKind.ChildAdded, value);
    }

    public event EventHandler<ChildChangedEventArgs> ChildChanged
    {
        add => Database.Listeners.Add(this, ListenerKind.ChildChanged, value);
        remove => Database.Listeners.Remove(this, ListenerKind.ChildChanged, value);
    }

    public event EventHandler<ChildChangedEventArgs> ChildRemoved
    {
        add => Database.Listeners.Add(this, ListenerKind.ChildRemoved, value);
        remove => Database.Listeners.Remove(this, ListenerKind.ChildRemoved, value);
    }

    /// <summary>Equal for the same path and the same ordering, range and limit.</summary>
    internal string ListenKey => PathText + "\n" + Spec?.Identity;

    private QueryParameters Current => Spec ?? new QueryParameters();

    private Query Start(JsonNode value, string? key) => With(Current with { StartAt = new QueryBound(value, Key(key)) });

    private Query End(JsonNode value, string? key) => With(Current with { EndAt = new QueryBound(value, Key(key)) });

    private Query With(QueryParameters spec) => new(Database, ValidPath, PathText, spec);

    /// <summary>
    /// Null passes and means no tie-break; an empty key throws.
    /// </summary>
    private static string? Key(string? key) =>
        key is null || DatabasePath.IsValidSegment(key) ? key : throw new ArgumentException($"Invalid key '{key}'", nameof(key));

    /// <summary>
    /// Accepts 1 to 10000, the range TryLimit checks again on reading; 0 and 10001 throw.
    /// </summary>
    private static int Limit(int count) =>
        count is >= 1 and <= QueryParameters.MaxLimit ? count : throw new ArgumentOutOfRangeException(nameof(count));
}
