using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>The user's settings record, loaded once from the device preferences and written back as a whole.</summary>
public static class UserGameSettings
{
    public const int DataVersion = 1;

    private const string DataVersionKey = "DataVersion";
    private const string AcceptedPolicyKey = "AcceptedPolicy";
    private const string LanguageKey = "Language";
    private const string CamInvertedXKey = "CamInvertedX";
    private const string CamInvertedYKey = "CamInvertedY";
    private const string CamSensitivityXKey = "CamSensitivityX";
    private const string CamSensitivityYKey = "CamSensitivityY";
    private const string CamSensitivityReductionKey = "camSensitivityReduction";
    private const string MoveJoystikDeadZoneKey = "MoveJoystikDeadZone";
    private const string AutoSprintKey = "AutoSprint";
    private const string QualityLevelKey = "QualityLevel";
    private const string ResolutionPercentageKey = "ResolutionPercentage";
    private const string FpsLimitedKey = "FpsLimited";
    private const string SoundsKey = "SoundsVolumeLevel";
    private const string MusicKey = "MusicVolumeLevel";
    private const string TouchControlsKey = "AlwaysShowTouchControls";

    /// <summary>Every key of the record; other keys of the store (ids, region, sign-in kind, HUD offsets) are not user settings.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        DataVersionKey, AcceptedPolicyKey, LanguageKey, CamInvertedXKey, CamInvertedYKey, CamSensitivityXKey,
        CamSensitivityYKey, CamSensitivityReductionKey, MoveJoystikDeadZoneKey, AutoSprintKey, QualityLevelKey,
        ResolutionPercentageKey, FpsLimitedKey, SoundsKey, MusicKey, TouchControlsKey,
    ];

    private const int EnglishLanguage = 10;

    private static UserGameSettingsData? settings;

    /// <summary>True when the stored data version was 0 or less at the last load.</summary>
    public static bool loadOldDataVersion { get; private set; }

    public static event Action? OnUserSettingsSave;

    /// <summary>The default language when none is stored; the localisation installs its own choice.</summary>
    internal static Func<int> DefaultLanguageSource { get; set; } = () => EnglishLanguage;

    /// <summary>The record; the first access loads it. Setting replaces it without writing.</summary>
    public static UserGameSettingsData Settings
    {
        get
        {
            if (settings is null)
                Load();
            return settings!;
        }
        set => settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The quality level the preferences hold, read without loading the record; null before one was stored.</summary>
    public static int? StoredQualityLevel => Preferences.HasKey(QualityLevelKey) ? Preferences.GetInt(QualityLevelKey) : null;

    public static void Load()
    {
        var defaults = new UserGameSettingsData
        {
            language = DefaultLanguageSource(),
            qualityLevel = QualitySettings.Level,
        };
        var loaded = new UserGameSettingsData
        {
            dataVersion = Preferences.GetInt(DataVersionKey, defaults.dataVersion),
            acceptedPolicy = Preferences.GetInt(AcceptedPolicyKey, ToInt(defaults.acceptedPolicy)) == 1,
            language = Preferences.GetInt(LanguageKey, defaults.language),
            camInvertedX = Preferences.GetInt(CamInvertedXKey, ToInt(defaults.camInvertedX)) == 1,
            camInvertedY = Preferences.GetInt(CamInvertedYKey, ToInt(defaults.camInvertedY)) == 1,
            camSensitivityX = Preferences.GetFloat(CamSensitivityXKey, defaults.camSensitivityX),
            camSensitivityY = Preferences.GetFloat(CamSensitivityYKey, defaults.camSensitivityY),
            camSensitivityReduction = Preferences.GetFloat(CamSensitivityReductionKey, defaults.camSensitivityReduction),
            moveJoystikDeadZone = Preferences.GetFloat(MoveJoystikDeadZoneKey, defaults.moveJoystikDeadZone),
            autoSprint = Preferences.GetInt(AutoSprintKey, ToInt(defaults.autoSprint)) == 1,
            qualityLevel = Preferences.GetInt(QualityLevelKey, defaults.qualityLevel),
            resolutionPercentage = Preferences.GetFloat(ResolutionPercentageKey, defaults.resolutionPercentage),
            fpsLimited = Preferences.GetInt(FpsLimitedKey, ToInt(defaults.fpsLimited)) == 1,
            enableSounds = Preferences.GetFloat(SoundsKey, ToVolume(defaults.enableSounds)) == 1f,
            enableMusic = Preferences.GetFloat(MusicKey, ToVolume(defaults.enableMusic)) == 1f,
            alwaysShowTouchControls = Preferences.GetInt(TouchControlsKey, ToInt(defaults.alwaysShowTouchControls)) == 1,
        };
        settings = loaded;

        loadOldDataVersion = loaded.dataVersion <= 0;
        if (loadOldDataVersion)
            VersionConverter(loaded.dataVersion);
        Log.Info("Player Settings Load \n uptodate {0} version: {1}", !loadOldDataVersion, loaded.dataVersion);
    }

    public static void Save()
    {
        if (settings is null)
            Load();
        var record = settings!;
        Preferences.SetInt(DataVersionKey, DataVersion);
        Preferences.SetInt(AcceptedPolicyKey, ToInt(record.acceptedPolicy));
        Preferences.SetInt(LanguageKey, record.language);
        Preferences.SetInt(CamInvertedXKey, ToInt(record.camInvertedX));
        Preferences.SetInt(CamInvertedYKey, ToInt(record.camInvertedY));
        Preferences.SetFloat(CamSensitivityXKey, record.camSensitivityX);
        Preferences.SetFloat(CamSensitivityYKey, record.camSensitivityY);
        Preferences.SetFloat(CamSensitivityReductionKey, record.camSensitivityReduction);
        Preferences.SetFloat(MoveJoystikDeadZoneKey, record.moveJoystikDeadZone);
        Preferences.SetInt(AutoSprintKey, ToInt(record.autoSprint));
        Preferences.SetInt(QualityLevelKey, record.qualityLevel);
        Preferences.SetFloat(ResolutionPercentageKey, record.resolutionPercentage);
        Preferences.SetInt(FpsLimitedKey, ToInt(record.fpsLimited));
        Preferences.SetFloat(SoundsKey, ToVolume(record.enableSounds));
        Preferences.SetFloat(MusicKey, ToVolume(record.enableMusic));
        Preferences.SetInt(TouchControlsKey, ToInt(record.alwaysShowTouchControls));
        Preferences.Save();
        OnUserSettingsSave?.Invoke();
        Log.Info("Player Settings Saved");
    }

    /// <summary>
    /// Puts the user's settings back to their defaults, keeping the accepted policy in the record.
    /// Only the settings' keys go: notification ids, region and sign-in kind must outlive a settings reset.
    /// </summary>
    public static void SetDefault()
    {
        var acceptedPolicy = Settings.acceptedPolicy;
        foreach (var key in Keys)
            Preferences.DeleteKey(key);
        Load();
        Settings.acceptedPolicy = acceptedPolicy;
    }

    public static void EnableSounds(bool enable) => Settings.enableSounds = enable;

    public static void EnableMusic(bool enable) => Settings.enableMusic = enable;

    /// <summary>Settings never saved (version below 0) are written with their defaults; version 0 is only marked old.</summary>
    public static void VersionConverter(int currentVersion)
    {
        if (currentVersion < 0)
            Save();
    }

    private static int ToInt(bool value) => value ? 1 : 0;

    private static float ToVolume(bool enabled) => enabled ? 1f : 0f;
}
