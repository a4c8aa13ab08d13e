using Hollowtown.Engine;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Online;

public sealed partial class CloudDatabase
{
    /// <summary>Replaces the hosted record with the JSON text; the write is not followed up.</summary>
    public void SavePlayerSave(string jsonSave)
    {
        if (userSavesReference is null || UserId.Length == 0)
        {
            Log.Warning("Cannot send player save to database!");
            return;
        }
        _ = Unfollowed(userSavesReference.Child(UserId).SetRawJsonValueAsync(jsonSave));
    }

    /// <summary>The hosted record's JSON text, or none when there is no record. A failed read fails the task: it is not "no record".</summary>
    public async Task<string?> LoadPlayerSave() => (await ReadSave(null)).GetRawJsonValue();

    /// <summary>An integer member of the hosted record, 0 when absent; a failed read fails the task.</summary>
    public async Task<long> GetPlayerSaveVersion(string childName) =>
        (await ReadSave(childName)).TryGetLong(out var value) ? value : 0;

    /// <summary>A list member of the hosted record, each number cut to its low byte; none when absent. A failed read fails the task.</summary>
    public async Task<byte[]?> GetPlayerSaveKeyPart(string childName)
    {
        var snapshot = await ReadSave(childName);
        if (!snapshot.HasValue)
            return null;
        return [.. snapshot.Children.Select(item => item.TryGetLong(out var number) ? unchecked((byte)number) : (byte)0)];
    }

    private async Task<DataSnapshot> ReadSave(string? childName)
    {
        var node = userSavesReference!.Child(UserId);
        try
        {
            return await (childName is null ? node : node.Child(childName)).GetValueAsync();
        }
        catch (DatabaseException)
        {
            Log.Error(ConnectionErrorText);
            throw;
        }
    }

    internal static async Task Unfollowed(Task write)
    {
        try
        {
            await write;
        }
        catch (DatabaseException e)
        {
            Log.Warning("CloudDatabase: a write was not stored: {0}", e.Code);
        }
    }
}
