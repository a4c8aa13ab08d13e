using Hollowtown.Engine;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Core;

/// <summary>Storing the current record in both places at once, and choosing the newer copy at sign-in.</summary>
public static partial class PlayerSaveController
{
    /// <summary>Local copies of this version or older are never taken: the hosted record is converted instead.</summary>
    public const int LastConvertedSaveVersion = 20;

    public static void Save()
    {
        var save = PlayerSave.Instance;
        if (save is null)
        {
            Log.Info("PlayerSave: instance is null. Nothing to save.");
            return;
        }
        GameServices.ProgressAnalytics.SendAnalytics();
        Log.Info("PlayerSave: SaveInCloud");
        save.SaveCount++;
        save.PrepareToSaveInCloud();
        var database = CloudDatabase.Instance;
        if (database.Alive())
        {
            database.SavePlayerSave(save.ToHostedJson());
            database.SavePlayerInfoToRanking(save.LevelAndExp);
        }
        PlayerSaveToFileController.Instance?.SaveToFile(save);
    }

    /// <summary>
    /// Installs the newer of the local and the hosted copy (true), or nothing when the account has no hosted record (false).
    /// A hosted read that fails, or a hosted text that is no record, fails the task: it must not pass for a new player.
    /// </summary>
    public static async Task<bool> Load()
    {
        Log.Info("PlayerSave: Load");
        var database = CloudDatabase.Instance ?? throw new InvalidOperationException("No database gateway exists.");
        var record = await ReadLocalCopy(database) ?? await ReadHostedCopy(database);
        if (record is null)
            return false;
        GameServices.ProgressAnalytics.ClearData();
        PlayerSave.Load(record);
        return true;
    }

    private static async Task<PlayerSave?> ReadLocalCopy(CloudDatabase database)
    {
        var keyPart = await database.GetPlayerSaveKeyPart(PlayerSave.KeyVariableName);
        if (keyPart is null)
            return null;
        var ivPart = await database.GetPlayerSaveKeyPart(PlayerSave.IVVariableName);
        var local = PlayerSaveToFileController.Instance?.LoadFromFile(keyPart, ivPart);
        if (local is null)
            return null;
        // hosted writes are not awaited, so the local copy may be ahead; it gives way only to a newer hosted copy, whoever wrote it
        var hostedCount = await database.GetPlayerSaveVersion(PlayerSave.SaveCountVariableName);
        if (hostedCount > local.SaveCount)
            return null;
        return local.SaveVersion > LastConvertedSaveVersion ? local : null;
    }

    private static async Task<PlayerSave?> ReadHostedCopy(CloudDatabase database)
    {
        var json = await database.LoadPlayerSave();
        if (json is null)
            return null;
        if (!PlayerSave.TryReadHostedJson(json, out var hosted) || hosted is null)
            throw new InvalidDataException("The hosted record is not a progress record.");
        if (hosted.SaveVersion <= LastConvertedSaveVersion)
            hosted.ConvertSaveStructureToCurrent(json);
        return hosted;
    }
}
