/*
 * Drives the settings panel through its controls and compares three places: the live settings, the
 * texts on the panel and the preference file on disk. The constructor installs the language
 * tables, loads the settings, fixes the recommended quality and then builds the panel from a
 * registered template. Open and Close only toggle the panel's active state; opening fills the
 * controls, and closing stores the settings and applies the chosen quality.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

/// <summary>The menu's own settings panel, opened and closed over a fresh device.</summary>
public sealed class SettingsValueChangerTests : LocalizedTest
{
    private const string Template = "SettingsPanelUnderTest";
    private readonly SettingsPanelController panel;
    private readonly SettingsValueChanger changer;
    /// <summary>
    /// QualitySettings.Level is global and closing the panel writes it, so the earlier level is
    /// kept here and put back in Dispose. As a field initialiser this runs before any constructor
    /// body, including the base class's.
    /// </summary>
    private readonly int quality = QualitySettings.Level;

    public SettingsValueChangerTests()
    {
        Localization.SetLocalizationSettings(new LocalizationSettings
        {
            data =
            [
                Table(GameLanguage.English, ("Settings_Sound", "Sound"), ("Settings_Music", "Music"), ("Settings_On", "On"), ("Settings_Off", "Off"),
                    ("Recommended", "Recommended"), ("Quality_Low", "Low"), ("Quality_Medium", "Medium"), ("Quality_High", "High"), ("Settings_Title", "Settings")),
                Table(GameLanguage.Russian, ("Settings_Sound", "Звук"), ("Settings_On", "Вкл"), ("Settings_Title", "Настройки")),
            ],
        });
        Localization.ChangeLanguage(GameLanguage.English);
        // Load comes before the language is assigned, so English stands whatever the load brought
        // in.
        UserGameSettings.Load();
        UserGameSettings.Settings.language = (int)GameLanguage.English;
        // Level 1 is Medium, so Medium carries the recommended mark and choosing it limits the
        // resolution to 0.8. The option list and the quality cases below depend on both values.
        GamePrefs.MaxPrefferedQuality = 1;
        GamePrefs.MaxResolutionPercentageForMaxQuality = 0.8f;
        SettingsPanelController? built = null;
        // The callback runs during Instantiate and hands the panel out through built, which is
        // null until then.
        Templates.Register(Template, root => built = MenuSettingsPanelBuilder.Build(root.Transform));
        GameObject.Instantiate(Template, Canvas.Transform);
        panel = built!;
        changer = panel.GetComponent<SettingsValueChanger>()!;
    }

    public override void Dispose()
    {
        QualitySettings.Level = quality;
        base.Dispose();
    }

    private void Open() => panel.GameObject.SetActive(true);

    private void Close() => panel.GameObject.SetActive(false);

    /// <summary>
    /// Opens a new store on the file at each call, so it sees what has reached the disk and not
    /// what is held in memory. The default -1 tells a missing entry from a stored 0, which means
    /// the sound is off.
    /// </summary>
    private float StoredSounds() => new PreferenceStore(Path.Combine(DataFolder, Preferences.FileName)).GetFloat("SoundsVolumeLevel", -1f);

    [Fact]
    public void OpeningShowsTheStoredSettingsAndMarksTheFirstOpeningOnce()
    {
        UserGameSettings.Settings.camSensitivityX = 0.5f;
        UserGameSettings.Settings.autoSprint = true;
        Assert.False(GamePrefs.OpenedSettings);
        Open();
        Assert.True(GamePrefs.OpenedSettings);
        Assert.Equal(0.5f, changer.camSensitivity!.Value);
        Assert.True(changer.autoRun!.IsOn);
        Assert.Equal(["Low", "Medium (Recommended)", "High"], changer.quality!.Options);
        Assert.Equal(["English", "Russian"], changer.languages!.Options);
        Assert.Equal("Sound: On", changer.SoundsEnabledText!.Text);
    }

    [Fact]
    public void SwitchingTheSoundOffActsAtOnceButIsStoredOnlyWhenThePanelCloses()
    {
        Open();
        // The file may hold no sound entry yet, so the value before the switch is remembered and
        // compared instead of a fixed number.
        var before = StoredSounds();
        changer.muteSounds!.IsOn = false;
        Assert.False(UserGameSettings.Settings.enableSounds);
        Assert.Equal("Sound: Off", changer.SoundsEnabledText!.Text);
        Assert.Equal(before, StoredSounds());
        Close();
        Assert.Equal(0f, StoredSounds());
    }

    [Theory]
    [InlineData(1, 0.8f)]
    [InlineData(0, 1f)]
    [InlineData(2, 1f)]
    public void TheRecommendedQualityCapsTheResolutionAndTheLevelIsAppliedAtClose(int level, float cap)
    {
        Open();
        // Starts from a level other than the one to be chosen: 2 when 0 is tested, otherwise 0.
        // With equal levels, a change applied too early would go unnoticed.
        QualitySettings.Level = level == 0 ? 2 : 0;
        var shown = QualitySettings.Level;
        changer.quality!.Value = level;
        // The cap holds for the recommended level alone. Level 2 lies above it and still allows
        // the full 1, as level 0 does.
        Assert.Equal(cap, changer.resolution!.maxValue);
        Assert.True(changer.QualityChanged);
        Assert.Equal(shown, QualitySettings.Level);
        Close();
        Assert.Equal(level, QualitySettings.Level);
        Assert.False(changer.QualityChanged);
    }

    [Fact]
    public void ALanguageChosenInTheDropdownChangesThePanelsTextsAtOnce_AndClosingStoresIt()
    {
        Open();
        Frame();
        // The label is found by its English text, so it has to be looked up before the language
        // changes; the same object must then show the Russian text.
        var title = panel.GetComponentsInChildren<RichText>(includeInactive: true).First(l => l.Text == "Settings");
        changer.languages!.Value = 1;
        Assert.Equal(GameLanguage.Russian, Localization.CurrentLanguage);
        Assert.Equal("Настройки", title.Text);
        Assert.StartsWith("Звук", changer.SoundsEnabledText!.Text, StringComparison.Ordinal);
        Close();
        Assert.Equal(GameLanguage.Russian, Localization.CurrentLanguage);
        Assert.Equal((int)GameLanguage.Russian, new PreferenceStore(Path.Combine(DataFolder, Preferences.FileName)).GetInt("Language"));
    }

    [Fact]
    public void WithoutMeasuredRegionsTheDropdownShowsNoRegionAndClosingStoresNone()
    {
        Open();
        // The single option is a placeholder with no region code behind it. Options and
        // RegionsCodes therefore differ in length, and index 0 must not be turned into a code when
        // the panel closes.
        Assert.Equal([RegionChoice.NoRegionEntry], changer.regionsDropdown!.Options);
        Assert.Empty(changer.RegionsCodes);
        Close();
        Assert.Equal("", GamePrefs.NetworkRegion);
    }

    [Fact]
    public void TheBackButtonShowsTheCoverStoresAFrameLaterAndCloses()
    {
        Open();
        var stored = 0;
        panel.onBack.AddListener(() => stored++);
        changer.muteMusic!.IsOn = false;
        // The button shows the cover at once but leaves the storing and closing to a later frame,
        // so onBack has not fired until Frame runs.
        panel.BackButton();
        Assert.True(panel.LoadingPanel!.ActiveSelf);
        Assert.Equal(0, stored);
        Frame();
        Frame();
        Assert.Equal(1, stored);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(0f, new PreferenceStore(Path.Combine(DataFolder, Preferences.FileName)).GetFloat("MusicVolumeLevel", -1f));
        // The same panel object is reopened, so the cover left on by the back button must be taken
        // off again.
        Open();
        Assert.False(panel.LoadingPanel.ActiveSelf);
    }
}
