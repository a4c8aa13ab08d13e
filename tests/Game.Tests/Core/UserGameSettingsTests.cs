/*
 * Checks how the player's settings move between memory and the stored preferences. Load fills the
 * static Settings record and, if no version is stored, writes the defaults back; Save writes the
 * record and raises an event, which this class counts. SetDefault resets the settings but leaves
 * unrelated preferences alone. StoredPreferences is used to look at what was written, apart from
 * the record in memory.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class UserGameSettingsTests : DeviceTest
{
    /// <summary>
    /// Number of save events raised during the test, which shows whether Load wrote anything by
    /// itself.
    /// </summary>
    private int saves;

    public UserGameSettingsTests() => UserGameSettings.OnUserSettingsSave += CountSave;

    public override void Dispose()
    {
        // The event is static, so without this it would keep the finished instance and go on
        // calling it.
        UserGameSettings.OnUserSettingsSave -= CountSave;
        base.Dispose();
    }

    private void CountSave() => saves++;

    [Fact]
    public void Load_OnAFreshDeviceWritesEveryDefault()
    {
        UserGameSettings.Load();

        var settings = UserGameSettings.Settings;
        // The record keeps -1, meaning no version was found, while the stored version is already
        // 1, as checked further down.
        Assert.Equal(-1, settings.dataVersion);
        Assert.False(settings.acceptedPolicy);
        Assert.Equal((0.2f, 0.2f, 0.6f, 0.1f), (settings.camSensitivityX, settings.camSensitivityY, settings.camSensitivityReduction, settings.moveJoystikDeadZone));
        Assert.True(settings.fpsLimited && settings.enableSounds && settings.enableMusic);
        // The quality level isn't a fixed default but comes from the current engine setting.
        Assert.Equal((10, QualitySettings.Level), (settings.language, settings.qualityLevel));
        Assert.True(UserGameSettings.loadOldDataVersion);
        Assert.Contains((LogLevel.Info, "Player Settings Load \n uptodate False version: -1"), Logs.Lines);
        Assert.Contains((LogLevel.Info, "Player Settings Saved"), Logs.Lines);
        Assert.Equal(1, saves);

        var stored = StoredPreferences();
        Assert.All(UserGameSettings.Keys, key => Assert.True(stored.HasKey(key), key));
        Assert.Equal(1, stored.GetInt("DataVersion"));
        // The sound switch is stored as a volume: 1 for on, 0 for off.
        Assert.Equal(1f, stored.GetFloat("SoundsVolumeLevel"));
        Assert.Equal(1, stored.GetInt("FpsLimited"));
    }

    [Fact]
    public void Load_ReadsTheStoredEncodings()
    {
        Preferences.SetInt("DataVersion", 1);
        // Just a full 1 counts as on, so 0.5 reads as sound off, while the music at 1 is on.
        Preferences.SetFloat("SoundsVolumeLevel", 0.5f);
        Preferences.SetFloat("MusicVolumeLevel", 1f);
        // In the same way, a flag is true only for 1, so the 2 here reads as not accepted.
        Preferences.SetInt("AcceptedPolicy", 2);
        Preferences.SetInt("CamInvertedY", 1);
        Preferences.SetInt("FpsLimited", 0);
        Preferences.SetFloat("camSensitivityReduction", 0.75f);

        UserGameSettings.Load();
        var settings = UserGameSettings.Settings;

        Assert.False(settings.enableSounds);
        Assert.True(settings.enableMusic);
        Assert.False(settings.acceptedPolicy);
        Assert.True(settings.camInvertedY);
        Assert.False(settings.fpsLimited);
        Assert.Equal(0.75f, settings.camSensitivityReduction);
        Assert.False(UserGameSettings.loadOldDataVersion);
        Assert.Contains((LogLevel.Info, "Player Settings Load \n uptodate True version: 1"), Logs.Lines);
        Assert.Equal(0, saves);

        UserGameSettings.Save();
        // Saving writes the values as they were understood, so the 0.5 and the 2 are both replaced
        // by 0.
        Assert.Equal(0f, StoredPreferences().GetFloat("SoundsVolumeLevel"));
        Assert.Equal(0, StoredPreferences().GetInt("AcceptedPolicy"));
    }

    [Fact]
    public void Load_VersionZeroIsOldButNotRewritten()
    {
        // Version 0 is older than the current 1 but it is present, so Load flags it as old without
        // writing defaults. A missing version, read as -1, does get them written.
        Preferences.SetInt("DataVersion", 0);
        UserGameSettings.Load();

        Assert.True(UserGameSettings.loadOldDataVersion);
        Assert.Equal(0, saves);
        Assert.False(Preferences.HasKey("Language"));
    }

    [Fact]
    public void Save_WritesTheWholeRecordButNotItsVersion()
    {
        // The 7 stays in memory, but Save stores the current version, so the load below reads 1.
        UserGameSettings.Settings = new UserGameSettingsData { dataVersion = 7, language = 30, autoSprint = true, qualityLevel = 2, resolutionPercentage = 0.8f };
        UserGameSettings.EnableMusic(false);
        UserGameSettings.Save();

        Assert.Equal(7, UserGameSettings.Settings.dataVersion);
        UserGameSettings.Load();
        var loaded = UserGameSettings.Settings;
        Assert.Equal((1, 30, true, 2, 0.8f, false), (loaded.dataVersion, loaded.language, loaded.autoSprint, loaded.qualityLevel, loaded.resolutionPercentage, loaded.enableMusic));
    }

    [Fact]
    public void SetDefault_ResetsTheSettingsAndKeepsOtherPreferences()
    {
        // These preferences lie outside the settings record and must survive the reset.
        GamePrefs.TrainingNotificationId = 41;
        GamePrefs.DailyRewardNotificationId = 42;
        GamePrefs.NetworkRegion = "eu";
        GamePrefs.LastSignInType = 2;
        Preferences.SetFloat("JoystickArea_x", 12f);
        UserGameSettings.Settings = new UserGameSettingsData { acceptedPolicy = true, camSensitivityX = 0.9f, enableSounds = false };
        UserGameSettings.Save();

        UserGameSettings.SetDefault();

        var settings = UserGameSettings.Settings;
        // Consent survives the reset in memory although its stored value goes to 0; the next Save
        // writes it back as 1.
        Assert.True(settings.acceptedPolicy);
        Assert.Equal(0.2f, settings.camSensitivityX);
        Assert.True(settings.enableSounds);
        var stored = StoredPreferences();
        Assert.Equal(0, stored.GetInt("AcceptedPolicy"));
        Assert.Equal(1f, stored.GetFloat("SoundsVolumeLevel"));
        Assert.Equal((41, 42, "eu", 2), (stored.GetInt("TrainingNotificationId"), stored.GetInt("DailyRewardNotificationId"), stored.GetString("NetworkRegion"), stored.GetInt("signInType")));
        Assert.Equal(12f, stored.GetFloat("JoystickArea_x"));

        UserGameSettings.Save();
        Assert.Equal(1, StoredPreferences().GetInt("AcceptedPolicy"));
    }
}
