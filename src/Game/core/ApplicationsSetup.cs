using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Core;

/// <summary>
/// Turns the designers' settings and the stored user settings into the running configuration when the splash
/// scene starts: switches, language, frame cap and log handler on waking; resolution and quality on starting.
/// </summary>
public sealed class ApplicationsSetup : Component
{
    public const int StaticFps = 35;
    public const int MinScreenSize = 480;
    public const float MinResolutionPercentage = 0.5f;

    /// <summary>The native resolution, taken once per process before anything changes it.</summary>
    public static ScreenResolution? screenResolution { get; internal set; }

    /// <summary>Held so the installed handler lives as long as the process.</summary>
    public static GameLogHandler? logHandler { get; private set; }

    public ApplicationSettingsData? applicationSettings;
    public LocalizationSettings? localizationSettings;

    public static void SetFramerate() =>
        Application.TargetFrameRate = UserGameSettings.Settings.fpsLimited ? StaticFps : Screen.RefreshRate;

    /// <summary>Stores the cap in the user settings (without saving them) and applies it.</summary>
    public static void LimitFramerate(bool limit)
    {
        UserGameSettings.Settings.fpsLimited = limit;
        SetFramerate();
    }

    /// <summary>Applies the stored resolution percentage of the native size, keeping the window mode.</summary>
    public static void SetResolution()
    {
        ValidateScreenResolution();
        var native = Native;
        var percentage = UserGameSettings.Settings.resolutionPercentage;
        var width = Math.Max(1, (int)MathF.Round(percentage * native.Width));
        var height = Math.Max(1, (int)MathF.Round(percentage * native.Height));
        Screen.SetResolution(width, height, Screen.FullScreen);
        Canvas.ForceUpdateCanvases();
    }

    public static void SetResolution(float resolutionPercentage)
    {
        UserGameSettings.Settings.resolutionPercentage = resolutionPercentage;
        SetResolution();
    }

    /// <summary>Raises a percentage that would render a side below the minimum size; a side of exactly the minimum is kept.</summary>
    public static void ValidateScreenResolution()
    {
        var settings = UserGameSettings.Settings;
        var p = settings.resolutionPercentage;
        var native = Native;
        var height = MathF.Round(p * native.Height);
        var width = MathF.Round(p * native.Width);
        float? candidate = null;
        if (height < MinScreenSize)
            candidate = MinScreenSize / (float)Screen.Height;
        if (width < MinScreenSize)
        {
            var byWidth = MinScreenSize / (float)Screen.Width;
            candidate = candidate is { } byHeight ? MathF.Max(byHeight, byWidth) : byWidth;
        }
        if (candidate is { } raised)
            settings.resolutionPercentage = MathF.Max(raised, MinResolutionPercentage);
    }

    /// <summary>Applies the stored music and sound switches to the mixer.</summary>
    public static void SetVolume()
    {
        var mixer = MixerController.Instance;
        if (!mixer.Alive())
            return;
        mixer.SetInitialVolumes();
        mixer.EnableMusic(UserGameSettings.Settings.enableMusic);
        mixer.EnableSounds(UserGameSettings.Settings.enableSounds);
    }

    public void SetGlobalSettings()
    {
        if (applicationSettings is null)
            return;
        GlobalSettings.iapWindowEnabled = applicationSettings.iapWindowEnabled;
        GlobalSettings.googleAccountEnabled = applicationSettings.googleAccountButtonEnabled;
        GlobalSettings.PrivacyPolicyLink = applicationSettings.privacyPolicyLink;
        GlobalSettings.SkipTutorial = applicationSettings.skipTutorial;
    }

    protected override void Awake()
    {
        SetGlobalSettings();
        var localization = LocalizationController.Instance;
        if (localizationSettings is not null)
            localization.SetLocalizationSettings(localizationSettings);
        UserGameSettings.DefaultLanguageSource = ReadDefaultLanguage;
        // Settings never loaded or naming a language the tables lack fall back to the device's language.
        var language = (GameLanguage)UserGameSettings.Settings.language;
        if (localization.IsLanguageSupported(language))
            localization.ChangeLanguage(language);
        else
            localization.LoadDataByDeviceLanguage();
        SetFramerate();
        logHandler = new GameLogHandler();
    }

    protected override void Start()
    {
        screenResolution ??= new ScreenResolution(Screen.Width, Screen.Height, Screen.RefreshRate);
        SetResolution();
        if (!GamePrefs.DevicePerformanceTested)
        {
            var quality = DevicePerformanceClassifier.GetPreferedQuality();
            UserGameSettings.Settings.qualityLevel = quality;
            GamePrefs.MaxPrefferedQuality = quality;
        }
        QualitySettings.Level = UserGameSettings.Settings.qualityLevel;
        SetVolume();
    }

    private static ScreenResolution Native => screenResolution ?? new ScreenResolution(Screen.Width, Screen.Height, Screen.RefreshRate);

    private static int ReadDefaultLanguage() => (int)LocalizationController.Instance.DefaultLanguage;
}
