using System.Data.Common;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>The JSON tree kept as one row per leaf, keyed by its full path, so a write touches only its own branch.</summary>
public static class JsonTreeStore
{
    private const int InsertRows = 200;

    /// <summary>The value at a path, or null when nothing is stored there.</summary>
    public static JsonNode? Read(StoreTransaction transaction, DatabasePath path)
    {
        using var command = transaction.Command(path.IsRoot
            ? "SELECT path, json FROM tree"
            : "SELECT path, json FROM tree WHERE path = @p OR (path >= @lo AND path < @hi)");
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

    /// <summary>Replaces the value at a path; the caller's transaction makes several of these one change.</summary>
    public static void Write(StoreTransaction transaction, DatabasePath path, JsonNode? value)
    {
        using (var clear = transaction.Command(path.IsRoot
            ? "DELETE FROM tree"
            : "DELETE FROM tree WHERE path = @p OR (path >= @lo AND path < @hi)"))
        {
            AddRange(clear, path);
            clear.ExecuteNonQuery();
        }
        // a plain value on the way down becomes an object holding the new branch
        var above = new List<string>();
        for (var parent = path.Parent; parent is not null && !parent.IsRoot; parent = parent.Parent)
            above.Add(parent.Text);
        if (above.Count > 0)
        {
            using var clearAbove = transaction.Command($"DELETE FROM tree WHERE path IN ({string.Join(", ", above.Select((_, i) => $"@a{i}"))})");
            for (var i = 0; i < above.Count; i++)
                clearAbove.Add($"@a{i}", above[i]);
            clearAbove.ExecuteNonQuery();
        }
        // many rows to a statement, since a shared database is a round trip away
        foreach (var rows in JsonTree.Leaves(value).Chunk(InsertRows))
        {
            using var insert = transaction.Command("INSERT INTO tree (path, json) VALUES " + string.Join(", ", rows.Select((_, i) => $"(@p{i}, @j{i})")));
            for (var i = 0; i < rows.Length; i++)
            {
                insert.Add($"@p{i}", string.Join('/', path.Segments.Concat(rows[i].Keys)));
                insert.Add($"@j{i}", rows[i].Leaf.ToJsonString());
            }
            insert.ExecuteNonQuery();
        }
    }

    // every row below "a/b" lies in ["a/b/", "a/b0"), because '0' is the character after '/' (in byte order)
    private static void AddRange(DbCommand command, DatabasePath path)
    {
        if (path.IsRoot)
            return;
        command.Add("@p", path.Text);
        command.Add("@lo", path.Text + "/");
        command.Add("@hi", path.Text + "0");
    }
}
