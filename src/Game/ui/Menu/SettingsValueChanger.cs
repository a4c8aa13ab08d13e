/*
 * Moves values both ways between the controls and UserGameSettings.Settings. Awake wires the
 * change handlers and fills the quality and language lists; each enable copies the record into the
 * controls and rebuilds the region list. The handlers write straight into the shared record, so
 * closing has no edits to collect: it stores the record, and applies the display settings if
 * qualityChanged was set. The region follows its own path: it is read from the dropdown only in
 * SaveSettings and kept in GamePrefs.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.UI.Menu;

/// <summary>
/// Binds the settings panel's controls to the shared settings record. Sound, music and language act at once, so the
/// panel itself shows the chosen language; resolution, frame cap, quality and region are applied when the panel
/// closes, when the record is also stored.
/// </summary>
public sealed class SettingsValueChanger : Component, IRealtimeCallbacks
{
    private const string SoundTextLocKey = "Settings_Sound";
    private const string MusicTextLocKey = "Settings_Music";
    private const string OnTextLocKey = "Settings_On";
    private const string OffTextLocKey = "Settings_Off";
    private const string RecommendedLocKey = "Recommended";
    private const string QualityLocKeyPrefix = "Quality_";

    public SettingsPanelController? settingsPanelController;
    public Slider? camSensitivity;
    public Toggle? camInvertY;
    public Slider? camReducedSensitivity;
    public Slider? resolution;
    public Dropdown? quality;
    public Toggle? ecomode;
    /// <summary>
    /// Despite the name, on means that sounds are enabled: the toggle is filled from enableSounds
    /// and written back to it without inversion. The same holds for muteMusic and enableMusic.
    /// </summary>
    public Toggle? muteSounds;
    public Toggle? muteMusic;
    public Toggle? autoRun;
    public Toggle? touchControls;
    public Dropdown? regionsDropdown;
#pragma warning disable IDE1006 // the scene knows the two state labels by these names
    public RichText? SoundsEnabledText;
    public RichText? MusicEnabledText;
#pragma warning restore IDE1006
    public Dropdown? languages;

    /// <summary>
    /// Region codes in the order of the dropdown's entries, so a dropdown index can be turned back
    /// into a code.
    /// </summary>
    private readonly List<string> regionsCodes = [];
    /// <summary>
    /// Languages in dropdown order; OnLanguageChange and SetValues use the index to translate
    /// between entry and language.
    /// </summary>
    private GameLanguage[] availableLangs = [];
    /// <summary>
    /// Set by the resolution, quality and frame cap handlers, and cleared once OnDisable has
    /// applied all three.
    /// </summary>
    private bool qualityChanged;
    // While the dropdown shows the no-region entry there is no choice to store.
    private bool showsNoRegion;
    private string musicText = "";
    private string soundText = "";
    private string onText = "";
    private string offText = "";
    private string recommendedText = "";

    public IReadOnlyList<string> RegionsCodes => regionsCodes;

    public bool QualityChanged => qualityChanged;

    /// <summary>
    /// Refreshes only the cached words. Labels already on screen keep their old text until
    /// SetSoundsText and SetMusicText run again.
    /// </summary>
    public void SetLocalizedTexts()
    {
        var localization = LocalizationController.Instance;
        soundText = localization.GetStringValue(SoundTextLocKey);
        musicText = localization.GetStringValue(MusicTextLocKey);
        onText = localization.GetStringValue(OnTextLocKey);
        offText = localization.GetStringValue(OffTextLocKey);
        recommendedText = localization.GetStringValue(RecommendedLocKey);
    }

    /// <summary>
    /// Must run before SetValues can select a language, because it fills availableLangs.
    /// </summary>
    public void SetupDropdowns()
    {
        SetupQualityDropdown();
        availableLangs = LocalizationController.Instance.GetAvaibleLanguages();
        if (!languages.Alive())
            return;
        languages.ClearOptions();
        languages.AddOptions(availableLangs.Select(l => l.ToString()));
    }

    public void SetupQualityDropdown()
    {
        if (!quality.Alive())
            return;
        var recommended = GamePrefs.MaxPrefferedQuality;
        var localization = LocalizationController.Instance;
        quality.ClearOptions();
        // An entry's position is its quality level, so ChangeQuality can take the dropdown index
        // as it is. A level named Low would be looked up as Quality_Low, and the recommended level
        // gets the cached word in brackets after it.
        quality.AddOptions(QualitySettings.Names.Select((name, level) =>
            localization.GetStringValue(QualityLocKeyPrefix + name) + (level == recommended ? " (" + recommendedText + ")" : "")));
    }

    /// <summary>
    /// Copies the record into the controls. The toggles are set without notifying, so showing a
    /// stored value does not run their handlers.
    /// </summary>
    public void SetValues()
    {
        var settings = UserGameSettings.Settings;
        if (camSensitivity.Alive())
            camSensitivity.Value = settings.camSensitivityX;
        camInvertY?.SetIsOnWithoutNotify(settings.camInvertedY);
        if (camReducedSensitivity.Alive())
            camReducedSensitivity.Value = settings.camSensitivityReduction;
        if (resolution.Alive())
            resolution.Value = settings.resolutionPercentage;
        if (quality.Alive())
            quality.Value = settings.qualityLevel;
        ecomode?.SetIsOnWithoutNotify(settings.fpsLimited);
        muteSounds?.SetIsOnWithoutNotify(settings.enableSounds);
        muteMusic?.SetIsOnWithoutNotify(settings.enableMusic);
        autoRun?.SetIsOnWithoutNotify(settings.autoSprint);
        touchControls?.SetIsOnWithoutNotify(settings.alwaysShowTouchControls);
        // The silent toggles above do not reach the handlers that write these labels, so the
        // labels are set here.
        SetSoundsText(settings.enableSounds);
        SetMusicText(settings.enableMusic);
        // A stored language that is not available gives -1, and the dropdown then keeps its
        // selection.
        var language = Array.IndexOf(availableLangs, (GameLanguage)settings.language);
        if (language >= 0 && languages.Alive())
            languages.Value = language;
    }

    /// <summary>
    /// Runs on each enable and again when the client connects to the master server, as the pings
    /// may arrive after the panel has opened.
    /// </summary>
    public void SetupRegionsDropdown()
    {
        var client = RealtimeNetwork.Instance;
        // Servers listed but not yet measured: the list has not arrived, so the dropdown keeps what it shows.
        if (client.RegionPings.Count == 0 && client.Regions.Count > 0)
            return;
        // Codes and entries are cleared and refilled together from the same sorted list, which
        // keeps their indexes equal.
        regionsCodes.Clear();
        regionsDropdown?.ClearOptions();
        var offered = RegionChoice.Offered(client.RegionPings);
        foreach (var ping in offered)
            regionsCodes.Add(ping.Region);
        regionsDropdown?.AddOptions(offered.Select(RegionChoice.Entry));
        UpdateSelectedRegion();
    }

    /// <summary>Selects the stored region among the entries just built, or shows the no-region entry.</summary>
    public void UpdateSelectedRegion()
    {
        if (!regionsDropdown.Alive())
            return;
        // With codes eu and us, a stored region asia and a connection to us, the stored one is not
        // found and the connected one gives index 1.
        var index = RegionChoice.SelectedIndex(regionsCodes, GamePrefs.NetworkRegion, RealtimeNetwork.CurrentRegion);
        showsNoRegion = index < 0;
        if (showsNoRegion)
        {
            // The single placeholder replaces the entries while regionsCodes stays as it was.
            // Index 0 then no longer means the first code, which is why SaveSettings checks
            // showsNoRegion.
            regionsDropdown.ClearOptions();
            regionsDropdown.AddOptions([RegionChoice.NoRegionEntry]);
            index = 0;
        }
        // Set silently, since this shows an existing choice and is not one made by the player.
        regionsDropdown.SetValueWithoutNotify(index);
    }

    /// <summary>
    /// Called by the back button through onBack and again from OnDisable, so the record is also
    /// stored when the panel is closed another way.
    /// </summary>
    public void SaveSettings()
    {
        UserGameSettings.Save();
        // The record is already stored by now; these cases only skip the region.
        if (regionsCodes.Count == 0 || showsNoRegion || !regionsDropdown.Alive())
            return;
        // Gives null when the selected region is the connected one, so an unchanged region does
        // not drop the connection.
        var region = RegionChoice.RegionToStore(regionsCodes, regionsDropdown.Value, RealtimeNetwork.CurrentRegion);
        if (region is null)
            return;
        // The choice is stored before the disconnect, so that it is in place for whatever connects
        // next.
        GamePrefs.NetworkRegion = region;
        RealtimeNetwork.Disconnect();
    }

    public void SetSoundsText(bool on) => ShowState(SoundsEnabledText, soundText, on);

    public void SetMusicText(bool on) => ShowState(MusicEnabledText, musicText, on);

    /// <summary>
    /// One slider drives both axes; SetValues reads back only the X value.
    /// </summary>
    public void OnCamSensitivityChange(float value)
    {
        UserGameSettings.Settings.camSensitivityX = value;
        UserGameSettings.Settings.camSensitivityY = value;
    }

    public void OnCamInvertChange(bool value) => UserGameSettings.Settings.camInvertedY = value;

    public void OnCamReducedSensitivityChange(float value) => UserGameSettings.Settings.camSensitivityReduction = value;

    /// <summary>
    /// Only records the value; the new resolution takes effect in OnDisable.
    /// </summary>
    public void OnResolutionChange(float value)
    {
        UserGameSettings.Settings.resolutionPercentage = value;
        qualityChanged = true;
    }

    public void ChangeQuality(int level)
    {
        UserGameSettings.Settings.qualityLevel = level;
        qualityChanged = true;
        // The highest preferred quality has its own resolution limit; at other levels the slider
        // may go up to 1. The limit is therefore set again at each change of level.
        if (resolution.Alive())
            resolution.maxValue = level == GamePrefs.MaxPrefferedQuality ? GamePrefs.MaxResolutionPercentageForMaxQuality : 1f;
        GameManager.Instance?.SendQualityChanged(level);
    }

    public void OnEcomodeChange(bool value)
    {
        UserGameSettings.Settings.fpsLimited = value;
        qualityChanged = true;
    }

    /// <summary>
    /// Acts at once through SettingsEffects, then updates the record and the label so that all
    /// three agree.
    /// </summary>
    public void OnEnableSoundsChange(bool value)
    {
        SettingsEffects.EnableSounds(value);
        UserGameSettings.Settings.enableSounds = value;
        SetSoundsText(value);
    }

    public void OnEnableMusicChange(bool value)
    {
        SettingsEffects.EnableMusic(value);
        UserGameSettings.Settings.enableMusic = value;
        SetMusicText(value);
    }

    public void OnEnableAutoRun(bool value) => UserGameSettings.Settings.autoSprint = value;

    public void OnTouchControlsChange(bool value) => UserGameSettings.Settings.alwaysShowTouchControls = value;

    public void OnLanguageChange(int index)
    {
        // Guards the array against an index with no language behind it, such as -1 for no
        // selection.
        if (index < 0 || index >= availableLangs.Length)
            return;
        UserGameSettings.Settings.language = (int)availableLangs[index];
        // The record is written before this check, so it is right even when the language is
        // already in use and nothing needs reloading.
        if (LocalizationController.Instance.CurrentLanguage == availableLangs[index])
            return;
        LocalizationController.Instance.ChangeLanguage(availableLangs[index]);
        // The language change renews the cached words but not these two labels, so they are
        // rebuilt from the record.
        SetSoundsText(UserGameSettings.Settings.enableSounds);
        SetMusicText(UserGameSettings.Settings.enableMusic);
    }

    /// <summary>Sent once per device, the first time the panel opens.</summary>
    public void SendOpenedSettingAnalytics()
    {
        if (GamePrefs.OpenedSettings)
            return;
        GamePrefs.OpenedSettings = true;
        AnalyticsController.SendOpenSettingAnalytic();
    }

    void IRealtimeCallbacks.OnConnectedToMaster() => SetupRegionsDropdown();

    protected override void Awake()
    {
        // The handlers are attached by method name rather than as lambdas so that OnDestroy can
        // remove the same ones.
        settingsPanelController?.onBack.AddListener(SaveSettings);
        camSensitivity?.OnValueChanged += OnCamSensitivityChange;
        camInvertY?.OnValueChanged += OnCamInvertChange;
        camReducedSensitivity?.OnValueChanged += OnCamReducedSensitivityChange;
        resolution?.OnValueChanged += OnResolutionChange;
        quality?.OnValueChanged += ChangeQuality;
        ecomode?.OnValueChanged += OnEcomodeChange;
        muteSounds?.OnValueChanged += OnEnableSoundsChange;
        muteMusic?.OnValueChanged += OnEnableMusicChange;
        autoRun?.OnValueChanged += OnEnableAutoRun;
        touchControls?.OnValueChanged += OnTouchControlsChange;
        languages?.OnValueChanged += OnLanguageChange;
        // Comes before SetupDropdowns, because the quality entries include the cached word for the
        // recommended level.
        SetLocalizedTexts();
        SetupDropdowns();
        // Subscribed ahead of SetupQualityDropdown for the same reason: the word must be renewed
        // before the entries are rebuilt with it.
        LocalizationController.Instance.onLanguageChange += SetLocalizedTexts;
        LocalizationController.Instance.onLanguageChange += SetupQualityDropdown;
        SendOpenedSettingAnalytics();
    }

    protected override void OnDestroy()
    {
        settingsPanelController?.onBack.RemoveListener(SaveSettings);
        camSensitivity?.OnValueChanged -= OnCamSensitivityChange;
        camInvertY?.OnValueChanged -= OnCamInvertChange;
        camReducedSensitivity?.OnValueChanged -= OnCamReducedSensitivityChange;
        resolution?.OnValueChanged -= OnResolutionChange;
        quality?.OnValueChanged -= ChangeQuality;
        ecomode?.OnValueChanged -= OnEcomodeChange;
        muteSounds?.OnValueChanged -= OnEnableSoundsChange;
        muteMusic?.OnValueChanged -= OnEnableMusicChange;
        autoRun?.OnValueChanged -= OnEnableAutoRun;
        touchControls?.OnValueChanged -= OnTouchControlsChange;
        languages?.OnValueChanged -= OnLanguageChange;
        // The localization controller is shared, so a handler left on it would keep this panel
        // reachable after its destruction.
        LocalizationController.Instance.onLanguageChange -= SetLocalizedTexts;
        LocalizationController.Instance.onLanguageChange -= SetupQualityDropdown;
    }

    protected override void OnEnable()
    {
        // Registered only while the panel is enabled, so a connection made while it is hidden does
        // not rebuild the list; the call below catches up.
        RealtimeNetwork.AddCallbackTarget(this);
        SetValues();
        SetupRegionsDropdown();
    }

    protected override void OnDisable()
    {
        RealtimeNetwork.RemoveCallbackTarget(this);
        SaveSettings();
        // Skips the display work when none of the three settings was touched. Clearing the flag
        // afterwards keeps the next closing from applying them again.
        if (qualityChanged)
        {
            ApplicationsSetup.SetResolution();
            ApplicationsSetup.SetFramerate();
            SettingsEffects.ApplyQuality(UserGameSettings.Settings.qualityLevel);
            qualityChanged = false;
        }
    }

    /// <summary>
    /// Joins the cached words, for example Sound and On into "Sound: On".
    /// </summary>
    private void ShowState(RichText? label, string name, bool on)
    {
        if (label.Alive())
            label.Text = name + ": " + (on ? onText : offText);
    }
}
