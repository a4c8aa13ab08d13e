using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;
using Microsoft.Data.Sqlite;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>The JSON tree kept as one row per leaf, keyed by its full path, so a write touches only its own branch.</summary>
public sealed class JsonTreeStore(BackendStorage storage)
{
    /// <summary>The value at a path, or null when nothing is stored there.</summary>
    public JsonNode? Read(DatabasePath path, SqliteTransaction? transaction = null)
    {
        using var command = storage.Command(path.IsRoot
            ? "SELECT path, json FROM tree"
            : "SELECT path, json FROM tree WHERE path = @p OR (path >= @lo AND path < @hi)", transaction);
        AddRange(command, path);
        var root = new JsonObject();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var rowPath = reader.GetString(0);
            var leaf = JsonNode.Parse(reader.GetString(1));
            if (rowPath.Length == path.Text.Length)
                return leaf;
            var keys = rowPath[(path.IsRoot ? 0 : path.Text.Length + 1)..].Split('/');
            var node = root;
            for (var i = 0; i < keys.Length - 1; i++)
            {
                if (node[keys[i]] is not JsonObject next)
                {
                    next = [];
                    node[keys[i]] = next;
                }
                node = next;
            }
            node[keys[^1]] = leaf;
        }
        return JsonTree.Normalize(root);
    }

    /// <summary>Replaces the value at each path in order; the caller owns the transaction that makes them one change.</summary>
    public void Write(DatabasePath path, JsonNode? value, SqliteTransaction transaction)
    {
        using (var clear = storage.Command(path.IsRoot
            ? "DELETE FROM tree"
            : "DELETE FROM tree WHERE path = @p OR (path >= @lo AND path < @hi)", transaction))
        {
            AddRange(clear, path);
            clear.ExecuteNonQuery();
        }
        // a plain value on the way down becomes an object holding the new branch
        for (var above = path.Parent; above is not null && !above.IsRoot; above = above.Parent)
        {
            using var clearAbove = storage.Command("DELETE FROM tree WHERE path = @p", transaction);
            clearAbove.Parameters.AddWithValue("@p", above.Text);
            clearAbove.ExecuteNonQuery();
        }
        using var insert = storage.Command("INSERT INTO tree (path, json) VALUES (@p, @j)", transaction);
        var pathParameter = insert.Parameters.Add("@p", SqliteType.Text);
        var jsonParameter = insert.Parameters.Add("@j", SqliteType.Text);
        foreach (var (keys, leaf) in JsonTree.Leaves(value))
        {
            pathParameter.Value = string.Join('/', path.Segments.Concat(keys));
            jsonParameter.Value = leaf.ToJsonString();
            insert.ExecuteNonQuery();
        }
    }

    // every row below "a/b" lies in ["a/b/", "a/b0"), because '0' is the character after '/'
    private static void AddRange(SqliteCommand command, DatabasePath path)
    {
        if (path.IsRoot)
            return;
        command.Parameters.AddWithValue("@p", path.Text);
        command.Parameters.AddWithValue("@lo", path.Text + "/");
        command.Parameters.AddWithValue("@hi", path.Text + "0");
    }
}
