using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Typed single values of the device preferences that are not user settings.</summary>
public static class GamePrefs
{
    public const string NetworkRegionKey = "NetworkRegion";
    public const string TotalTimeInAppKey = "TotalGameTime";
    public const string TotalTimeInGameKey = "TotalInGameTime";
    public const string LastSignInTypeKey = "signInType";
    public const string DevicePerformanceTestedKey = "devPerfTest";
    public const string TrainingNotificationIdKey = "TrainingNotificationId";
    public const string FreeLootboxNotificationIdKey = "FreeLootboxNotificationId";
    public const string DailyRewardNotificationIdKey = "DailyRewardNotificationId";
    public const string OpenedAccountManagerKey = "OpenedAccountManagerKey";
    public const string OpenedSettingsKey = "OpenedSettingsKey";
    public const string MaxPrefferedQualityKey = "PreferredQuality";
    public const string MaxResolutionPercentageForMaxQualityKey = "MaxResPercentageP";

    /// <summary>The multiplayer region code; empty until one is chosen.</summary>
    public static string NetworkRegion
    {
        get => GetString(NetworkRegionKey);
        set => SetString(NetworkRegionKey, value);
    }

    /// <summary>Minutes spent in the application.</summary>
    public static float TotalTimeInApp
    {
        get => GetFloat(TotalTimeInAppKey);
        set => SetFloat(TotalTimeInAppKey, value);
    }

    /// <summary>Minutes spent in play scenes.</summary>
    public static float TotalTimeInGame
    {
        get => GetFloat(TotalTimeInGameKey);
        set => SetFloat(TotalTimeInGameKey, value);
    }

    /// <summary>The last sign-in kind: None 0, GoogleSignIn 1, Guest 2.</summary>
    public static int LastSignInType
    {
        get => GetInt(LastSignInTypeKey);
        set => SetInt(LastSignInTypeKey, value);
    }

    public static bool DevicePerformanceTested
    {
        get => GetBool(DevicePerformanceTestedKey);
        set => SetBool(DevicePerformanceTestedKey, value);
    }

    public static int TrainingNotificationId
    {
        get => Preferences.GetInt(TrainingNotificationIdKey);
        set => SetInt(TrainingNotificationIdKey, value);
    }

    public static int FreeLootboxNotificationId
    {
        get => Preferences.GetInt(FreeLootboxNotificationIdKey);
        set => SetInt(FreeLootboxNotificationIdKey, value);
    }

    public static int DailyRewardNotificationId
    {
        get => Preferences.GetInt(DailyRewardNotificationIdKey);
        set => SetInt(DailyRewardNotificationIdKey, value);
    }

    public static bool OpenedAccountManager
    {
        get => GetBool(OpenedAccountManagerKey);
        set => SetBool(OpenedAccountManagerKey, value);
    }

    public static bool OpenedSettings
    {
        get => GetBool(OpenedSettingsKey);
        set => SetBool(OpenedSettingsKey, value);
    }

    /// <summary>The highest quality level the device should be offered; stored at the store's next flush.</summary>
    public static int MaxPrefferedQuality
    {
        get => Preferences.GetInt(MaxPrefferedQualityKey, 1);
        set => Preferences.SetInt(MaxPrefferedQualityKey, value);
    }

    public static float MaxResolutionPercentageForMaxQuality
    {
        get => GetFloat(MaxResolutionPercentageForMaxQualityKey, 1f);
        set => SetFloat(MaxResolutionPercentageForMaxQualityKey, value);
    }

    public static bool HasKey(string key) => Preferences.HasKey(key);

    /// <summary>The stored text; a missing key is created with the default and flushed first.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        if (!Preferences.HasKey(key))
            SetString(key, defaultValue);
        return Preferences.GetString(key);
    }

    /// <summary>The stored float; a missing key is created with the default and flushed first.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
    {
        if (!Preferences.HasKey(key))
            SetFloat(key, defaultValue);
        return Preferences.GetFloat(key);
    }

    /// <summary>The stored integer; a missing key is created with the default and flushed first.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        if (!Preferences.HasKey(key))
            SetInt(key, defaultValue);
        return Preferences.GetInt(key);
    }

    /// <summary>True for any non-zero stored integer; a missing key is created as false and flushed first.</summary>
    public static bool GetBool(string key) => GetInt(key) != 0;

    public static void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public static void SetFloat(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }

    public static void SetInt(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);
}
