using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service.Storage;
using Microsoft.Data.Sqlite;

namespace Hollowtown.Services.Backend.Service.Accounts;

/// <summary>
/// The name index of the database: a name belongs to an account only when the index gives it to the account and the
/// account's own node names it back, since the user node alone is the player's to write.
/// </summary>
internal static class NameIndex
{
    private static readonly DatabasePath users = DatabasePath.Root.Child("users");
    private static readonly DatabasePath names = DatabasePath.Root.Child("user_names");

    public static string NameOf(BackendStorage storage, string uid, SqliteTransaction transaction)
    {
        if (!DatabasePath.IsValidSegment(uid))
            return "";
        var tree = new JsonTreeStore(storage);
        if (!JsonRead.TryText(tree.Read(users.Child(uid).Child("username"), transaction), out var name) || !DatabasePath.IsValidSegment(name))
            return "";
        return JsonRead.TryText(tree.Read(names.Child(name).Child("id"), transaction), out var owner) && owner == uid ? name : "";
    }

    public static string? UserIdOf(BackendStorage storage, string name, SqliteTransaction transaction)
    {
        if (!DatabasePath.IsValidSegment(name))
            return null;
        var tree = new JsonTreeStore(storage);
        return JsonRead.TryText(tree.Read(names.Child(name).Child("id"), transaction), out var owner) && NameOf(storage, owner, transaction) == name
            ? owner
            : null;
    }

    /// <summary>Frees every name the index gives to the account, so a deleted account's names can be taken again.</summary>
    public static void Release(BackendStorage storage, string uid, SqliteTransaction transaction)
    {
        using var command = storage.Command("DELETE FROM tree WHERE path >= 'user_names/' AND path < 'user_names0' AND path LIKE '%/id' AND json = @j", transaction);
        command.Parameters.AddWithValue("@j", JsonValue.Create(uid).ToJsonString());
        command.ExecuteNonQuery();
    }
}
