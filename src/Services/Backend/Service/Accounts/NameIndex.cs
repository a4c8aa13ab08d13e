using System.Text.Json.Nodes;
using Hollowtown.Services.Backend.Data;
using Hollowtown.Services.Backend.Service.Storage;

namespace Hollowtown.Services.Backend.Service.Accounts;

/// <summary>
/// The name index of the database: a name belongs to an account only when the index gives it to the account and the
/// account's own node names it back, since the user node alone is the player's to write.
/// </summary>
internal static class NameIndex
{
    private static readonly DatabasePath users = DatabasePath.Root.Child("users");
    private static readonly DatabasePath names = DatabasePath.Root.Child("user_names");

    public static string NameOf(StoreTransaction transaction, string uid)
    {
        if (!DatabasePath.IsValidSegment(uid))
            return "";
        if (!JsonRead.TryText(JsonTreeStore.Read(transaction, users.Child(uid).Child("username")), out var name) || !DatabasePath.IsValidSegment(name))
            return "";
        return JsonRead.TryText(JsonTreeStore.Read(transaction, names.Child(name).Child("id")), out var owner) && owner == uid ? name : "";
    }

    public static string? UserIdOf(StoreTransaction transaction, string name)
    {
        if (!DatabasePath.IsValidSegment(name))
            return null;
        return JsonRead.TryText(JsonTreeStore.Read(transaction, names.Child(name).Child("id")), out var owner) && NameOf(transaction, owner) == name
            ? owner
            : null;
    }

    /// <summary>Frees every name the index gives to the account, so a deleted account's names can be taken again.</summary>
    public static void Release(StoreTransaction transaction, string uid)
    {
        using var command = transaction.Command("DELETE FROM tree WHERE path >= 'user_names/' AND path < 'user_names0' AND path LIKE '%/id' AND json = @j",
            ("@j", JsonValue.Create(uid).ToJsonString()));
        command.ExecuteNonQuery();
    }
}
