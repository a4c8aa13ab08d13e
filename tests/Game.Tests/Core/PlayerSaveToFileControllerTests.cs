/*
 * Checks how PlayerSaveToFileController writes a record to an encrypted local file and reads it
 * back. The record carries the random ends of the key and the IV, and LoadFromFile opens the file
 * only with the parts it was written under. The controller must exist before NewSave, because a
 * new record gets parts that fit its sizes. Many tests save first, then disturb the file, the
 * parts or the folder, and expect null with a logged error instead of an exception.
 */
using System.Text.Json;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayerSaveToFileControllerTests : ProgressWorld
{
    private readonly PlayerSaveToFileController files;

    public PlayerSaveToFileControllerTests() => files = new GameObject("Saves").AddComponent<PlayerSaveToFileController>();

    [Fact]
    public void NewRecord_GetsFreshRandomPartsOfTheRemainingLength()
    {
        var first = NewSave();
        var firstParts = (first.KeyPart!, first.IVPart!);
        var second = NewSave();

        // Of the 16 key bytes, 10 belong to the controller and 6 to the record; the IV is split
        // the same way.
        Assert.Equal((6, 6), (first.KeyPart!.Length, first.IVPart!.Length));
        Assert.NotEqual(firstParts.Item1, second.KeyPart);
        Assert.NotEqual(firstParts.Item2, second.IVPart);
        Assert.Equal(16, files.Key.Length);
        Assert.Equal(second.KeyPart, files.Key[^6..]);
        // The hosted JSON holds the part as an array of numbers, not as the Base64 text that
        // System.Text.Json writes for byte arrays by default.
        Assert.Contains("\"key\":[" + string.Join(',', second.KeyPart!) + "]", second.ToHostedJson());
    }

    [Fact]
    public void EveryStoredMember_SurvivesTheFile_LocalOnlyOnesIncluded()
    {
        var save = PlayerSaveVersionsTests.FullySetSave();
        // FullySetSave leaves parts of 8 bytes while this controller's sizes leave room for 6, so
        // this runs before the record is serialized and written.
        files.InitFirstSaveData();
        save.PrepareToSaveInCloud();
        var written = JsonSerializer.Serialize(save, SaveJson.LocalFile);

        files.SaveToFile(save);
        var read = files.LoadFromFile(save.KeyPart, save.IVPart);

        Assert.NotNull(read);
        Assert.Equal(written, JsonSerializer.Serialize(read, SaveJson.LocalFile));
        Assert.Equal("2026-03-01 12:00:00", read!.LastOfferDateTime);
        // Level and experience are restored by Load: 60 + 80 + 40 points give level 3 with 40
        // left.
        PlayerSave.Load(read);
        Assert.Equal((3, 40), (read.Level, read.Experience));
    }

    [Fact]
    public void OtherRecordsParts_GiveNoLocalSave()
    {
        var save = NewSave();
        files.SaveToFile(save);
        var other = NewSave();

        Assert.Null(files.LoadFromFile(other.KeyPart, other.IVPart));
        // The right key part does not help when the IV part belongs to another record.
        Assert.Null(files.LoadFromFile(save.KeyPart, other.IVPart));
        ExpectError("LoadFromFile Exception: wrong key parts or a damaged file");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(-1)]
    public void AnyChangedByte_GivesNoLocalSave(int offset)
    {
        var save = NewSave();
        files.SaveToFile(save);
        var bytes = File.ReadAllBytes(files.SaveFilePath);
        // Flips the lowest bit of one byte; a negative offset counts from the end, so -1 is the
        // last byte. One changed bit must reject the whole file, not yield a record with wrong
        // values.
        bytes[offset < 0 ? bytes.Length + offset : offset] ^= 0x01;
        File.WriteAllBytes(files.SaveFilePath, bytes);

        Assert.Null(files.LoadFromFile(save.KeyPart, save.IVPart));
        ExpectError("LoadFromFile Exception: ");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(33)]
    public void TruncatedFile_GivesNoLocalSave(int length)
    {
        var save = NewSave();
        files.SaveToFile(save);
        // Keeps only the first bytes; length 0 leaves an empty file, which counts as damaged and
        // not as missing.
        File.WriteAllBytes(files.SaveFilePath, File.ReadAllBytes(files.SaveFilePath)[..length]);

        Assert.Null(files.LoadFromFile(save.KeyPart, save.IVPart));
        ExpectError("LoadFromFile Exception: ");
    }

    /// <summary>
    /// A player may simply have no local file yet, so this case is logged as information and not as
    /// an error.
    /// </summary>
    [Fact]
    public void MissingFile_GivesNoLocalSaveWithoutAnError()
    {
        var save = NewSave();

        Assert.Null(files.LoadFromFile(save.KeyPart, save.IVPart));
        Assert.True(Logs.Contains(LogLevel.Info, "PlayerSaveToFileController: LoadFromFile"));
    }

    [Fact]
    public void FailedWrite_KeepsTheLastGoodFile()
    {
        var save = NewSave();
        files.SaveToFile(save);
        save.CurrencyBasic = 900;
        // Saving goes through this .tmp path, so a folder there makes the write fail before the
        // real file is touched. The file still loads with gold 0 and not 900.
        Directory.CreateDirectory(files.SaveFilePath + ".tmp");

        files.SaveToFile(save);

        ExpectError(files.SaveFilePath + " cannot be written");
        Assert.Equal(0, files.LoadFromFile(save.KeyPart, save.IVPart)!.CurrencyBasic);
    }

    [Fact]
    public void AFolderInTheSaveFilesPlace_IsNamedAsSuch_OnLoadAndOnSave()
    {
        var save = NewSave();
        Directory.CreateDirectory(files.SaveFilePath);

        Assert.Null(files.LoadFromFile(save.KeyPart, save.IVPart));
        files.SaveToFile(save);

        // One error comes from the load and one from the save, both with the message that names
        // the folder.
        Assert.Equal(2, Logs.Errors.Count(e => e.Contains(files.SaveFilePath + " is a folder, not a save file", StringComparison.Ordinal)));
        Assert.DoesNotContain(Logs.Errors, e => e.Contains("Ignore if deleting", StringComparison.Ordinal));
        ExpectError(" is a folder, not a save file");
    }

    [Fact]
    public void RecordWithoutParts_WritesNothingOverAnotherRecordsFile()
    {
        var save = NewSave();
        files.SaveToFile(save);
        var before = File.ReadAllBytes(files.SaveFilePath);

        // This record has no key parts. Writing it would replace a file that another record's
        // parts can still open, so the bytes must stay identical.
        PlayerSave.Instance = new PlayerSave("old");
        files.SaveToFile(PlayerSave.Instance);

        Assert.Equal(before, File.ReadAllBytes(files.SaveFilePath));
    }

    [Fact]
    public void LoadedRecordWithParts_IsWrittenUnderItsOwnParts()
    {
        var first = NewSave();
        var parts = (first.KeyPart, first.IVPart);
        // Creating a second record moves the controller to that record's parts. Installing the
        // first one again must bring its own parts back, or its file could not be opened with
        // them.
        NewSave();

        PlayerSave.Instance = first;
        files.SaveToFile(first);

        Assert.NotNull(files.LoadFromFile(parts.KeyPart, parts.IVPart));
    }

    [Fact]
    public void LargerKeys_LengthenTheRandomPart()
    {
        // The first controller is destroyed, and Tick lets that take effect, before another is
        // added, so the new record takes its part lengths from the wide one.
        EngineObject.Destroy(files.GameObject);
        Tick();
        var wide = new GameObject("Wide").AddComponent(new PlayerSaveToFileController { keySizeInBytes = 32 });
        var save = NewSave();

        wide.SaveToFile(save);

        // A key of 32 bytes less the controller's 10 leaves 22; the IV size is unchanged and still
        // leaves 6.
        Assert.Equal((22, 6), (save.KeyPart!.Length, save.IVPart!.Length));
        Assert.NotNull(wide.LoadFromFile(save.KeyPart, save.IVPart));
    }

    /// <summary>
    /// AES accepts keys of 16, 24 or 32 bytes and an IV of 16. Each row breaks one of these, and
    /// the failure shows up in the log when the component is added, not as an exception in the
    /// test.
    /// </summary>
    [Theory]
    [InlineData(20, 16)]
    [InlineData(16, 8)]
    [InlineData(10, 16)]
    public void SizesThatAreNoAesSizes_FailWhenTheComponentWakes(int keySize, int ivSize)
    {
        new GameObject("Bad").AddComponent(new PlayerSaveToFileController { keySizeInBytes = keySize, IVSizeInBytes = ivSize });

        ExpectError("PlayerSaveToFileController: ");
    }
}
