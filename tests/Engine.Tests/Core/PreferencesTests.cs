/*
 * Checks that preferences survive on disk: a PreferenceStore changes values in memory, Save writes
 * them to its file, and a second store opened on the same path shows what arrived there. Each test
 * gets its own temporary folder, and the constructor hooks the static log event so that warnings
 * and errors naming that folder gather in a list the tests can count. Damaged files and a blocked
 * save must each give one such message and leave usable data behind. The nested class runs the
 * static Preferences calls against a data folder that changes midway.
 */
using System.Globalization;

namespace Hollowtown.Engine.Tests.Core;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hollowtown-prefs-").FullName;
    private readonly List<string> problems = [];

    public PreferencesTests() => Log.MessageLogged += Capture;

    public void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and
        // collecting during later tests.
        Log.MessageLogged -= Capture;
        Directory.Delete(folder, recursive: true);
    }

    private string FilePath => Path.Combine(folder, Preferences.FileName);

    private void Capture(LogLevel level, string message)
    {
        // The log is shared by the whole process, so a message counts only if it names this test's
        // unique folder; Info messages are dropped.
        if (level != LogLevel.Info && message.Contains(folder, StringComparison.Ordinal))
            problems.Add(message);
    }

    [Fact]
    public void Save_KeepsEveryKindAcrossReopening()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("level", 7);
        store.SetFloat("volume", 0.2f);
        store.SetFloat("odd", float.NaN);
        // The comma and quotes would break the stored text if they were not escaped on writing.
        store.SetString("region", "eu, \"west\"");
        store.Save();

        var reopened = new PreferenceStore(FilePath);
        Assert.Equal(7, reopened.GetInt("level"));
        Assert.Equal(0.2f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal("eu, \"west\"", reopened.GetString("region"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Changes_ReachTheFileOnlyOnSave()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("kept", 1);
        store.Save();
        store.SetInt("unsaved", 2);
        // Both the new key and the deletion stay in memory, so the reopened store still has "kept"
        // and lacks "unsaved".
        store.DeleteKey("kept");

        var reopened = new PreferenceStore(FilePath);
        Assert.True(reopened.HasKey("kept"));
        Assert.False(reopened.HasKey("unsaved"));
    }

    [Fact]
    public void Keys_HoldOneKindAndDeleteAllEmpties()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("key", 3);
        // The key holds an int, so a read as float finds nothing and returns the fallback.
        Assert.Equal(-1f, store.GetFloat("key", -1f));
        Assert.Equal("none", store.GetString("missing", "none"));

        store.SetString("key", "text");
        // Storing a string under the same key removed the int 3, which is why the int read falls
        // back to 0.
        Assert.Equal(0, store.GetInt("key"));
        Assert.Equal("text", store.GetString("key"));

        store.DeleteAll();
        store.Save();
        Assert.False(new PreferenceStore(FilePath).HasKey("key"));
    }

    // file content, the values kept (key=value, in key order)
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "", "" },
        { "[1,2]", "" },
        { "{\"ints\":null}", "" },
        { "{\"ints\":{\"a\":\"one\"}}", "" },
        { "{\"ints\":{\"a\":1}", "a=1" },
        { "{\"ints\":{\"AcceptedPolicy\":1,\"signInType\":2,\"Language\":", "AcceptedPolicy=1 signInType=2" },
        { "{\"ints\":{\"a\":1},\"floats\":{\"b\":0.5},\"strings\":{\"c\":\"x\"},\u0000\u00ff\"d\":{", "a=1 b=0.5 c=x" },
        { "{\"ints\":{\"a\":1,\"b\":2x,\"c\":3}}", "a=1" },
    };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void DamagedFile_KeepsTheValuesBeforeTheDamage_WithAWarning(string content, string kept)
    {
        File.WriteAllText(FilePath, content);

        var store = new PreferenceStore(FilePath);
        // Each present key is read as int first, with -1 meaning no int, then as non-empty string,
        // then as float. For b stored as 0.5 the first two reads fail and the third gives "b=0.5".
        var read = new[] { "a", "b", "c", "d", "AcceptedPolicy", "signInType", "Language" }.Where(store.HasKey)
            .Select(k => k + "=" + (store.GetInt(k, -1) is var i and not -1 ? i.ToString(CultureInfo.InvariantCulture)
                : store.GetString(k) is { Length: > 0 } text ? text : store.GetFloat(k).ToString(CultureInfo.InvariantCulture)))
            .Order(StringComparer.Ordinal);
        // Ordinal order puts capitals first, so AcceptedPolicy comes before signInType.
        Assert.Equal(kept, string.Join(' ', read));
        Assert.Single(problems);

        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void FailedSave_LeavesTheOldFileWhole()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("a", 1);
        store.Save();
        // A directory at the temporary file's path stops the save from creating that file, which
        // forces the failure.
        Directory.CreateDirectory(FilePath + ".tmp");

        store.SetInt("a", 2);
        store.Save();

        Assert.Single(problems);
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("a"));
    }

    public sealed class Facade : WorldTest
    {
        private readonly string other = Directory.CreateTempSubdirectory("hollowtown-prefs-").FullName;

        public override void Dispose()
        {
            Directory.Delete(other, recursive: true);
            base.Dispose();
        }

        [Fact]
        public void FollowsTheDataFolder()
        {
            Preferences.SetString("region", "eu");
            Preferences.Save();

            // Moving the data path switches to the other folder's preferences; moving it back must
            // find the saved value again.
            Application.PersistentDataPath = other;
            Assert.False(Preferences.HasKey("region"));

            Application.PersistentDataPath = DataFolder;
            Assert.Equal("eu", Preferences.GetString("region"));
            Assert.True(File.Exists(Path.Combine(DataFolder, Preferences.FileName)));
        }
    }
}
