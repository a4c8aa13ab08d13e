/*
 * Covers what ApplicationsSetup does at start-up and through its static methods: language
 * fallback, frame cap, render resolution and quality level. Screen.Attach and DeviceFacts.Current
 * stand in for the hardware, and results are read back from Screen, Application, QualitySettings
 * and the stored user settings. Because these are static, the constructor and Dispose reset the
 * remembered screen resolution, and Dispose also restores the device facts.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Core;

public sealed class ApplicationsSetupTests : DeviceTest
{
    private readonly DeviceFacts device = DeviceFacts.Current;

    public ApplicationsSetupTests()
    {
        new LocalizationController().SetLocalizationSettings(LocalizationContent.Settings);
        UserGameSettings.Load();
        // With no remembered size, the first setup in a test takes its native size from the screen
        // that test attached.
        ApplicationsSetup.screenResolution = null;
    }

    public override void Dispose()
    {
        ApplicationsSetup.screenResolution = null;
        DeviceFacts.Current = device;
        base.Dispose();
    }

    [Fact]
    public void AStoredLanguageTheTablesLackFallsBackWithoutAnError()
    {
        UserGameSettings.Settings.language = (int)GameLanguage.Afrikaans;

        new GameObject("Setup").AddComponent<ApplicationsSetup>();

        Assert.True(LocalizationController.Instance.CurrentLanguage is { } language && language != GameLanguage.Afrikaans);
    }

    [Theory]
    [InlineData(true, 75, 35)]
    [InlineData(false, 75, 75)]
    [InlineData(true, 144, 35)]
    public void TheFrameCapIsThirtyFiveOrTheScreensRefreshRate(bool limited, int refreshRate, int expected)
    {
        Screen.Attach(1920, 1080, refreshRate, null);
        ApplicationsSetup.LimitFramerate(limited);
        Assert.Equal(expected, Application.TargetFrameRate);
        Assert.Equal(limited, UserGameSettings.Settings.fpsLimited);
    }

    /// <summary>
    /// The smaller side may not fall below 480 pixels. For 1600x720, 0.6 gives 432 and is raised to
    /// 480 / 720 = 0.6667, while 0.667 gives just over 480 and is kept. For 800x600 the floor is
    /// 480 / 600 = 0.8.
    /// </summary>
    [Theory]
    [InlineData(1600, 720, 0.6f, 0.6667f)]
    [InlineData(1600, 720, 0.667f, 0.667f)]
    [InlineData(3840, 2160, 0.3f, 0.3f)]
    [InlineData(800, 600, 0.1f, 0.8f)]
    public void APercentageThatRendersASideBelowTheMinimumIsRaised(int width, int height, float percentage, float expected)
    {
        Screen.Attach(width, height, 60, null);
        UserGameSettings.Settings.resolutionPercentage = percentage;
        ApplicationsSetup.ValidateScreenResolution();
        Assert.Equal(expected, UserGameSettings.Settings.resolutionPercentage, 3);
    }

    [Fact]
    public void ResolutionIsAShareOfTheNativeSizeTakenAtTheFirstStart()
    {
        Screen.Attach(1920, 1080, 60, null);
        var setup = new GameObject("Setup").AddComponent<ApplicationsSetup>();
        Tick();
        ApplicationsSetup.SetResolution(0.5f);
        Assert.Equal((960, 540), (Screen.Width, Screen.Height));

        // The second setup starts while the screen is already 960x540. It must keep 1920x1080 as
        // the native size; taking the current size instead would halve it again to 480x270.
        EngineObject.Destroy(setup.GameObject);
        Tick();
        new GameObject("Setup again").AddComponent<ApplicationsSetup>();
        Tick();
        Assert.Equal(new ScreenResolution(1920, 1080, 60), ApplicationsSetup.screenResolution);
        Assert.Equal((960, 540), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void TheDeviceScoreChoosesTheQualityOnlyUntilTheDeviceIsTested()
    {
        Screen.Attach(1280, 720, 60, null);
        DeviceFacts.Current = new DeviceFacts(4000, 8000, 50);
        new GameObject("Setup").AddComponent<ApplicationsSetup>();
        Tick();
        // The tuple holds the stored level, the highest preferred level and the level in force.
        Assert.Equal((2, 2, 2), (UserGameSettings.Settings.qualityLevel, GamePrefs.MaxPrefferedQuality, QualitySettings.Level));

        // Once the device counts as tested, the player's stored level 0 survives the next start,
        // and the preferred maximum stays at 2.
        GamePrefs.DevicePerformanceTested = true;
        UserGameSettings.Settings.qualityLevel = 0;
        new GameObject("Setup again").AddComponent<ApplicationsSetup>();
        Tick();
        Assert.Equal((0, 2, 0), (UserGameSettings.Settings.qualityLevel, GamePrefs.MaxPrefferedQuality, QualitySettings.Level));
    }
}
