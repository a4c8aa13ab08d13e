/*
 * Checks which preference properties write to disk and when. Each test goes through GamePrefs and
 * then compares the in-memory view with StoredPreferences, which reads the file anew, so a value
 * that was set but not flushed shows up as missing. The quality cap is the exception on both
 * paths: reading does not create it and writing does not flush it.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class GamePrefsTests : DeviceTest
{
    [Fact]
    public void Reading_CreatesAndFlushesMostMissingKeys()
    {
        // These reads are the action under test: each returns its default and also stores it.
        Assert.Equal("", GamePrefs.NetworkRegion);
        Assert.False(GamePrefs.OpenedSettings);
        Assert.Equal(0, GamePrefs.LastSignInType);
        Assert.Equal(1f, GamePrefs.MaxResolutionPercentageForMaxQuality);

        var stored = StoredPreferences();
        Assert.True(stored.HasKey(GamePrefs.NetworkRegionKey));
        // The fallback of -1 tells a stored 0 from a missing key, which a fallback of 0 would
        // hide.
        Assert.Equal(0, stored.GetInt(GamePrefs.OpenedSettingsKey, -1));
        Assert.Equal(0, stored.GetInt(GamePrefs.LastSignInTypeKey, -1));
        Assert.Equal(1f, stored.GetFloat(GamePrefs.MaxResolutionPercentageForMaxQualityKey));
    }

    [Fact]
    public void Reading_LeavesNotificationIdsAndQualityCapUncreated()
    {
        Assert.Equal(0, GamePrefs.TrainingNotificationId);
        Assert.Equal(0, GamePrefs.FreeLootboxNotificationId);
        Assert.Equal(0, GamePrefs.DailyRewardNotificationId);
        // The cap defaults to 1 rather than 0, yet reading it still leaves no key behind.
        Assert.Equal(1, GamePrefs.MaxPrefferedQuality);

        Assert.False(GamePrefs.HasKey(GamePrefs.TrainingNotificationIdKey));
        Assert.False(GamePrefs.HasKey(GamePrefs.MaxPrefferedQualityKey));
    }

    [Fact]
    public void Writing_FlushesExceptTheQualityCap()
    {
        GamePrefs.TotalTimeInApp = 12.5f;
        GamePrefs.DevicePerformanceTested = true;
        GamePrefs.FreeLootboxNotificationId = 9;
        GamePrefs.MaxPrefferedQuality = 2;

        var stored = StoredPreferences();
        Assert.Equal(12.5f, stored.GetFloat(GamePrefs.TotalTimeInAppKey));
        Assert.Equal(1, stored.GetInt(GamePrefs.DevicePerformanceTestedKey));
        Assert.Equal(9, stored.GetInt(GamePrefs.FreeLootboxNotificationIdKey));
        // The cap is absent from the file while the next line reads 2 from memory, so it would be
        // lost unless something else flushes later.
        Assert.False(stored.HasKey(GamePrefs.MaxPrefferedQualityKey));
        Assert.Equal(2, GamePrefs.MaxPrefferedQuality);
    }

    [Fact]
    public void GetBool_IsTrueForAnyNonZero()
    {
        // The raw 5 bypasses the property, which itself stores 1 for true and 0 for false.
        Preferences.SetInt(GamePrefs.OpenedAccountManagerKey, 5);
        Assert.True(GamePrefs.OpenedAccountManager);
        GamePrefs.OpenedAccountManager = false;
        Assert.Equal(0, StoredPreferences().GetInt(GamePrefs.OpenedAccountManagerKey, -1));
    }
}
