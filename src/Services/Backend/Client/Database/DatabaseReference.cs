using System.Text.Json;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Client.Database;

/// <summary>A node of the database, addressed by its path.</summary>
public sealed class DatabaseReference : Query
{
    internal DatabaseReference(BackendDatabase database, DatabasePath? path, string pathText)
        : base(database, path, pathText, null)
    {
    }

    /// <summary>The last key of the path; null at the root.</summary>
    public string? Key => ValidPath is { } path ? path.Key : PathText.Split('/')[^1];

    public DatabaseReference? Parent => ValidPath?.Parent is { } parent ? new DatabaseReference(Database, parent, parent.Text) : null;

    public DatabaseReference Root => new(Database, DatabasePath.Root, "");

    /// <summary>The node at a "/"-separated path below this one. A path with a refused key gives a reference whose operations fail with InvalidPath.</summary>
    public DatabaseReference Child(string path)
    {
        var text = PathText.Length == 0 ? path.Trim('/') : PathText + "/" + path.Trim('/');
        return ValidPath is { } valid && valid.TryChild(path, out var child)
            ? new DatabaseReference(Database, child, child.Text)
            : new DatabaseReference(Database, null, text);
    }

    /// <summary>A new child with a unique key that sorts after the keys made before it.</summary>
    public DatabaseReference Push() => Child(PushIds.Next());

    /// <summary>Writes a text, number, boolean, map or list (null removes the node).</summary>
    public Task SetValueAsync(object? value) => Database.SetAsync(this, DatabaseValue.ToNode(value));

    /// <summary>Writes a JSON value as it stands; {".sv":"timestamp"} anywhere in it becomes the service's time in milliseconds.</summary>
    public Task SetRawJsonValueAsync(string json)
    {
        return JsonRead.TryParse(json, out var node)
            ? Database.SetAsync(this, node)
            : Task.FromException(new DatabaseException(DatabaseErrorCode.InvalidData, PathText));
    }

    public Task RemoveValueAsync() => Database.SetAsync(this, null);

    /// <summary>Writes several children (relative paths) as one change: all are written or none.</summary>
    public Task UpdateChildrenAsync(IDictionary<string, object?> values) => Database.UpdateAsync(this, values);

    public override string ToString() => PathText;
}
