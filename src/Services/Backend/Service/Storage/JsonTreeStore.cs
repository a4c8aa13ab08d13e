using System.Data.Common;
using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;

namespace Hollowtown.Services.Backend.Service.Storage;

/// <summary>The JSON tree kept as one row per leaf, keyed by its full path, so a write touches only its own branch.</summary>
public static class JsonTreeStore
{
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
        for (var above = path.Parent; above is not null && !above.IsRoot; above = above.Parent)
        {
            using var clearAbove = transaction.Command("DELETE FROM tree WHERE path = @p", ("@p", above.Text));
            clearAbove.ExecuteNonQuery();
        }
        using var insert = transaction.Command("INSERT INTO tree (path, json) VALUES (@p, @j)");
        var pathParameter = insert.Add("@p", "");
        var jsonParameter = insert.Add("@j", "");
        foreach (var (keys, leaf) in JsonTree.Leaves(value))
        {
            pathParameter.Value = string.Join('/', path.Segments.Concat(keys));
            jsonParameter.Value = leaf.ToJsonString();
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
