/*
 * Checks which copy of a player's record PlayerSaveController.Load installs, the hosted one or the
 * local file, and what Save writes to both. Seed stores the copies with different gold, 222 hosted
 * and 111 local, so the gold of the installed record tells which copy won. Seed ends by clearing
 * PlayerSave.Instance, so a record found there afterwards must come from the load. Hosted writes
 * are polled with Until before a test relies on them.
 */
using System.Reflection;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Tests.Online;
using Hollowtown.Services.Backend.Client.Database;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayerSaveLoadSelectionTests : BackendWorld
{
    private const int LocalGold = 111;
    private const int HostedGold = 222;

    private readonly CloudDatabase gateway;
    private readonly PlayerSaveToFileController files;

    public PlayerSaveLoadSelectionTests()
    {
        gateway = StartedGateway();
        files = new GameObject("Saves").AddComponent<PlayerSaveToFileController>();
    }

    /// <summary>
    /// A null count means that copy is not written at all. LocalVersion and LocalOfOtherUser change
    /// only the local file, never the hosted record.
    /// </summary>
    public sealed record Copies(int? Hosted, int? Local, int LocalVersion = PlayerSave.CurrentSaveVersion, bool LocalOfOtherUser = false);

    /// <summary>
    /// The last value is the gold expected after loading; null means Load returns false and leaves
    /// no instance. Counts 42 hosted against 41 local give 222, while a tie at 5 gives 111 unless
    /// the local file has version 20.
    /// </summary>
    public static TheoryData<string, Copies, int?> Cases => new()
    {
        { "same count: local", new Copies(5, 5), LocalGold },
        { "hosted newer: hosted", new Copies(42, 41), HostedGold },
        { "local newer, upload unfinished: local", new Copies(5, 6), LocalGold },
        { "local of version 20: hosted", new Copies(5, 5, LocalVersion: 20), HostedGold },
        { "no local file: hosted", new Copies(5, null), HostedGold },
        { "no hosted record: none, whatever the file", new Copies(null, 5), null },
        { "other user's local, hosted newer: hosted", new Copies(5, 3, LocalOfOtherUser: true), HostedGold },
        { "other user's local, not older: local", new Copies(5, 5, LocalOfOtherUser: true), LocalGold },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Load_InstallsTheNewerCopy(string name, Copies copies, int? expectedGold)
    {
        Seed(copies);

        var loaded = Run(PlayerSaveController.Load());

        Assert.True(loaded == expectedGold.HasValue, name);
        Assert.Equal(expectedGold, PlayerSave.Instance?.CurrencyBasic);
        Logs.Expect("LoadFromFile");
    }

    [Fact]
    public void FailedHostedRead_FailsTheLoad_InstallsNothing_KeepsTheLocalFile()
    {
        Seed(new Copies(5, 5));
        var file = File.ReadAllBytes(files.SaveFilePath);
        // The link goes down only after seeding, because Seed waits until the hosted record can be
        // read back.
        Link.Online = false;

        Assert.Throws<DatabaseException>(() => Run(PlayerSaveController.Load()));

        Assert.False(PlayerSave.HasInstance);
        Assert.Equal(file, File.ReadAllBytes(files.SaveFilePath));
        ExpectError(CloudDatabase.ConnectionErrorText);
    }

    [Fact]
    public void HostedTextThatIsNoRecord_FailsTheLoad()
    {
        gateway.SavePlayerSave("""{"saveCount":"many","stats":7}""");
        // Without this wait Load could run before the text has arrived and would then meet a
        // missing record instead of a malformed one.
        Until(() => Run(gateway.LoadPlayerSave()) is not null, "hosted text written");

        Assert.Throws<InvalidDataException>(() => Run(PlayerSaveController.Load()));
        Assert.False(PlayerSave.HasInstance);
    }

    [Fact]
    public void Save_RaisesTheCountInBothCopies_AndSendsTheRankingValue()
    {
        var save = NewSave();
        PlayerSaveController.Save();
        PlayerSaveController.Save();

        Until(() => Run(gateway.GetPlayerSaveVersion(PlayerSave.SaveCountVariableName)) == 2, "hosted count 2");
        Assert.Equal(2, files.LoadFromFile(save.KeyPart, save.IVPart)!.SaveCount);
        Assert.True(Run(Client.Database.GetReference("ranking/" + gateway.UserId).GetValueAsync()).TryGetDouble(out var rank));
        // The ranking value comes back as a double, so it is narrowed to float before the
        // comparison with LevelAndExp.
        Assert.Equal(save.LevelAndExp, (float)rank);
        Assert.Equal(2, Analytics.Calls.Count(c => c == "SendAnalytics"));
    }

    [Fact]
    public void Save_WithoutARecord_DoesNothing()
    {
        PlayerSaveController.Save();

        Assert.True(Logs.Contains(LogLevel.Info, "PlayerSave: instance is null. Nothing to save."));
        Assert.False(File.Exists(files.SaveFilePath));
    }

    private void Seed(Copies copies)
    {
        var save = NewSave();
        if (copies.Hosted is { } hostedCount)
        {
            // One record object serves for both copies, so the hosted text must be written before
            // the local values overwrite count, gold, version and user id.
            save.SaveCount = hostedCount;
            save.CurrencyBasic = HostedGold;
            save.PrepareToSaveInCloud();
            gateway.SavePlayerSave(save.ToHostedJson());
            Until(() => Run(gateway.GetPlayerSaveVersion(PlayerSave.SaveCountVariableName)) == hostedCount, "hosted record written");
        }
        if (copies.Local is { } localCount)
        {
            save.SaveCount = localCount;
            save.CurrencyBasic = LocalGold;
            Set(save, "saveVer", copies.LocalVersion);
            if (copies.LocalOfOtherUser)
                Set(save, "userId", "someone-else");
            files.SaveToFile(save);
        }
        PlayerSave.Instance = null;
    }

    /// <summary>
    /// Reaches private fields by name. If such a field is renamed, GetField returns null and the
    /// call fails at run time, not at compile time.
    /// </summary>
    private static void Set(PlayerSave save, string field, object value) =>
        typeof(PlayerSave).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(save, value);
}
