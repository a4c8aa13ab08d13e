/*
 * Seals the progress record into a local file and opens it again, holding the cipher parts that
 * both directions share. Awake loads the settings, checks the sizes and subscribes to the record's
 * events; from then on a new or replaced record rebuilds the cipher through InitAlgorithm.
 * PlayerSaveController.Load passes the hosted random parts to LoadFromFile, since at sign-in they
 * must be known before the file can be read. SaveToFile writes only while a cipher is set. File
 * trouble is logged rather than thrown, and a refused load returns null, which sends the caller to
 * the hosted copy.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// Owns the local copy of the progress record, "save.trv" in the data folder. The key and the IV
/// parts each join a configured part, a fixed part and a random part kept in the record, so only
/// the random parts of the same account's hosted record open the file.
/// </summary>
public sealed class PlayerSaveToFileController : SceneSingleton<PlayerSaveToFileController>
{
    /// <summary>
    /// Serves two rules: the fixed parts must have exactly this length, and the random parts at
    /// least this length.
    /// </summary>
    public const int MinumumKeySizeInOnePart = 4;
    public const int BitsInByte = 8;
    public const int AesBlockSizeInBytes = 16;

    public string saveFileName = "save.trv";
    public int keySizeInBytes = AesBlockSizeInBytes;
    public int IVSizeInBytes = AesBlockSizeInBytes;

    /// <summary>
    /// Null until Awake has run; Key, IV and both length properties read it.
    /// </summary>
    private SaveFileSettings settings = null!;
    private byte[]? keyPartFromSave;
    private byte[]? ivPartFromSave;
    /// <summary>
    /// Set and cleared together with cipherIV by InitAlgorithm; null means that nothing can be
    /// saved or loaded locally.
    /// </summary>
    private byte[]? cipherKey;
    private byte[]? cipherIV;

    public string SaveFilePath => Path.Combine(Application.PersistentDataPath, saveFileName);

    /// <summary>
    /// The order of the three parts is part of the key: changing it would leave existing files
    /// unreadable.
    /// </summary>
    public byte[] Key => [.. settings.keyPart, .. settings.keyPartFromCode, .. keyPartFromSave ?? []];

    /// <summary>
    /// SaveFileFormat takes these bytes as associated data, not as the nonce, yet they must still
    /// match for the file to open.
    /// </summary>
    public byte[] IV => [.. settings.IVPart, .. settings.IVPartFromCode, .. ivPartFromSave ?? []];

    /// <summary>
    /// What the other two parts leave free: a 16-byte key with an 8-byte configured part and a
    /// 4-byte fixed part needs 4 random bytes.
    /// </summary>
    private int KeyPartFromSaveLength => keySizeInBytes - settings.keyPart.Length - settings.keyPartFromCode.Length;

    private int IVPartFromSaveLength => IVSizeInBytes - settings.IVPart.Length - settings.IVPartFromCode.Length;

    public void SaveToFile(PlayerSave playerSave)
    {
        Log.Info("PlayerSaveToFileController: Save");
        if (cipherKey is null || cipherIV is null)
            return;
        try
        {
            // Serializing and sealing finish before the file is touched, so a record that cannot
            // be serialized leaves the old copy as it was.
            var file = SaveFileFormat.Seal(JsonSerializer.SerializeToUtf8Bytes(playerSave, SaveJson.LocalFile), cipherKey, cipherIV);
            // written beside the old file and renamed over it, so a crash mid-save keeps the last good copy
            AtomicFile.Write(SaveFilePath, stream => stream.Write(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportUnusableFile(e.Message);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Log.Error("SaveToFile Exception: " + e.Message + ". Ignore if deleting or creating account.");
        }
    }

    public PlayerSave? LoadFromFile(byte[]? keyPartFromSave, byte[]? ivPartFromSave)
    {
        Log.Info("PlayerSaveToFileController: LoadFromFile");
        // The parts stay set after this call even when no file is found, so a later SaveToFile can
        // already use them.
        InitAlgorithm(keyPartFromSave, ivPartFromSave);
        // File.Exists is false for a folder, so without this report a folder in the way would look
        // like a missing save.
        if (Directory.Exists(SaveFilePath))
            ReportUnusableFile("");
        if (!File.Exists(SaveFilePath) || cipherKey is null || cipherIV is null)
            return null;
        try
        {
            byte[] file;
            using (var stream = new FileStream(SaveFilePath, FileMode.Open, FileAccess.Read, FileShare.Read))
            {
                file = new byte[stream.Length];
                // A file that ends early throws EndOfStreamException, an IOException, and so is
                // refused below.
                stream.ReadExactly(file);
            }
            if (!SaveFileFormat.TryOpen(file, cipherKey, cipherIV, out var plain, out var reason))
                return Refuse(reason);
            // Deserialize returns null for the JSON literal null, which is refused like any other
            // unreadable file.
            return JsonSerializer.Deserialize<PlayerSave>(plain, SaveJson.LocalFile) ?? Refuse("the file holds no record");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return Refuse(e.Message);
        }
    }

    /// <summary>Takes the random parts; the cipher is rebuilt when both fit, and dropped otherwise.</summary>
    public void InitAlgorithm(byte[]? keyPartFromSave, byte[]? ivPartFromSave)
    {
        this.keyPartFromSave = keyPartFromSave;
        this.ivPartFromSave = ivPartFromSave;
        InitAlgorithm();
    }

    public void InitAlgorithm()
    {
        // without both random parts of this record the file would be written under some other record's key
        cipherKey = null;
        cipherIV = null;
        if (keyPartFromSave is null || ivPartFromSave is null)
            return;
        if (keyPartFromSave.Length != KeyPartFromSaveLength || ivPartFromSave.Length != IVPartFromSaveLength)
        {
            Log.Warning("PlayerSaveToFileController: the record's key parts have the wrong length");
            return;
        }
        // Key and IV build new arrays on each read, so these are snapshots; changed parts take
        // effect only when InitAlgorithm runs again.
        cipherKey = Key;
        cipherIV = IV;
    }

    public void InitAlgorithmAfterSaveInstanceChange()
    {
        // With no current record the cipher is left as it is.
        if (PlayerSave.Instance is { } save)
            InitAlgorithm(save.KeyPart, save.IVPart);
    }

    public void InitFirstSaveData()
    {
        // Fresh parts make a fresh key, so a file written under earlier parts no longer opens.
        keyPartFromSave = GenerateRandomByteArray(KeyPartFromSaveLength);
        ivPartFromSave = GenerateRandomByteArray(IVPartFromSaveLength);
        if (PlayerSave.Instance is { } save)
        {
            // The record must carry the parts, because the hosted copy is where the next sign-in
            // gets them from.
            save.KeyPart = keyPartFromSave;
            save.IVPart = ivPartFromSave;
        }
        InitAlgorithm();
    }

    /// <summary>The problems of the save file's content at the default sizes, each naming the file and member.</summary>
    public static List<string> CheckContent()
    {
        var file = SaveFileSettings.FilePath;
        var loaded = ContentLoader.Load(file, CoreContentContext.Content.SaveFileSettings);
        var problems = new List<string>();
        foreach (var (member, part) in new[] { ("keyPartFromCode", loaded.keyPartFromCode), ("IVPartFromCode", loaded.IVPartFromCode) })
        {
            if (part.Length != MinumumKeySizeInOnePart)
                problems.Add($"{file}: {member}: must be {MinumumKeySizeInOnePart} bytes");
        }
        foreach (var (member, part, fromCode) in new[] { ("keyPart", loaded.keyPart, loaded.keyPartFromCode), ("IVPart", loaded.IVPart, loaded.IVPartFromCode) })
        {
            // With a 4-byte fixed part, a configured part of 8 bytes leaves 4 and passes; one of 9
            // leaves 3 and is reported.
            if (AesBlockSizeInBytes - part.Length - fromCode.Length < MinumumKeySizeInOnePart)
                problems.Add($"{file}: {member}: leaves fewer than {MinumumKeySizeInOnePart} random bytes of {AesBlockSizeInBytes}");
        }
        return problems;
    }

    public static byte[] GenerateRandomByteArray(int length) => RandomNumberGenerator.GetBytes(length);

    protected override void Awake()
    {
        base.Awake();
        // Must come before ValidateSizes, which reads the settings; subscribing last means that a
        // failed check leaves no handler attached.
        settings = ContentLoader.Load(SaveFileSettings.FilePath, CoreContentContext.Content.SaveFileSettings);
        ValidateSizes();
        PlayerSave.OnInitEmptySaveEvent += InitFirstSaveData;
        PlayerSave.OnInstanceChangedEvent += InitAlgorithmAfterSaveInstanceChange;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The events are static and would keep calling, and keep alive, a destroyed controller.
        PlayerSave.OnInitEmptySaveEvent -= InitFirstSaveData;
        PlayerSave.OnInstanceChangedEvent -= InitAlgorithmAfterSaveInstanceChange;
    }

    private void ValidateSizes()
    {
        if (keySizeInBytes is not (16 or 24 or 32) || IVSizeInBytes != AesBlockSizeInBytes)
            throw new InvalidOperationException($"PlayerSaveToFileController: key size {keySizeInBytes} and IV size {IVSizeInBytes} are not AES sizes.");
        if (settings.keyPartFromCode.Length != MinumumKeySizeInOnePart || settings.IVPartFromCode.Length != MinumumKeySizeInOnePart)
            throw new InvalidOperationException($"PlayerSaveToFileController: the fixed parts in {SaveFileSettings.FilePath} must be {MinumumKeySizeInOnePart} bytes.");
        // Parts that are too long make the remainder small or negative, and both cases are caught
        // here, before GenerateRandomByteArray could get a negative length.
        if (KeyPartFromSaveLength < MinumumKeySizeInOnePart || IVPartFromSaveLength < MinumumKeySizeInOnePart)
            throw new InvalidOperationException($"PlayerSaveToFileController: the configured parts leave fewer than {MinumumKeySizeInOnePart} random bytes.");
    }

    // a folder or a write-protected file in the save's place is the player's to mend, so it is named as such
    private void ReportUnusableFile(string reason) =>
        Log.Error(Directory.Exists(SaveFilePath)
            ? $"PlayerSaveToFileController: {SaveFilePath} is a folder, not a save file; progress is kept only in the hosted record until it is removed"
            : $"PlayerSaveToFileController: {SaveFilePath} cannot be written ({reason}); progress is kept only in the hosted record");

    /// <summary>
    /// Returns the null itself so that callers can log and leave in one expression.
    /// </summary>
    private static PlayerSave? Refuse(string reason)
    {
        Log.Error("LoadFromFile Exception: " + reason);
        return null;
    }
}
