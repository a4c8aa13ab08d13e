using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>
/// The one lookup of visible texts by key in the current language, falling back to the default language.
/// The lookup never fails: a text found nowhere is the empty string.
/// </summary>
public sealed class LocalizationController
{
    private static LocalizationController? instance;

    private LocalizationData? currentData;
    private LocalizationData? defaultData;
    private LocalizationSettings? localizationSettings;

    /// <summary>Makes the shared instance.</summary>
    public LocalizationController() => instance = this;

    /// <summary>An instance with its own settings that does not become the shared one.</summary>
    public LocalizationController(LocalizationSettings settings) => SetLocalizationSettings(settings);

    /// <summary>Raised after a language was made current; listeners run in the order they subscribed.</summary>
#pragma warning disable IDE1006 // the notice keeps the name its listeners know it by
    public event Action? onLanguageChange;
#pragma warning restore IDE1006

    public static LocalizationController Instance => instance ?? new LocalizationController();

    /// <summary>Makes the device's language current when a table exists for it, else the default, and gives it.</summary>
    public GameLanguage DefaultLanguage
    {
        get
        {
            // Without settings there is no table to make current; the fallback language is still the answer.
            if (localizationSettings is null)
                return GameLanguage.English;
            LoadDataByDeviceLanguage();
            return currentData?.language ?? localizationSettings?.DefaultLanguage ?? GameLanguage.English;
        }
    }

    /// <summary>The language of the current table, or none before the first change.</summary>
    public GameLanguage? CurrentLanguage => currentData?.language;

    public void SetLocalizationSettings(LocalizationSettings settings)
    {
        localizationSettings = settings ?? throw new ArgumentNullException(nameof(settings));
        defaultData = settings.GetLocalizationData(settings.DefaultLanguage);
        defaultData?.CacheData();
    }

    public void ChangeLanguage(GameLanguage language)
    {
        var table = localizationSettings?.GetLocalizationData(language);
        if (table is null)
        {
            Log.Error("Language {0} is not implemented.", language);
            return;
        }
        currentData = table;
        table.CacheData();
        onLanguageChange?.Invoke();
    }

    public void LoadDataByDeviceLanguage()
    {
        var device = DeviceLanguage.Current;
        ChangeLanguage(IsLanguageSupported(device) ? device : localizationSettings?.DefaultLanguage ?? GameLanguage.English);
    }

    public bool IsLanguageSupported(GameLanguage language) => localizationSettings?.data.Any(d => d.language == language) ?? false;

    public GameLanguage[] GetAvaibleLanguages() => localizationSettings?.data.Select(d => d.language).ToArray() ?? [];

    /// <summary>The key's text, or the key itself where the tables have none, as for an item whose name is its key.</summary>
    public string GetTextOrKey(string key)
    {
        var text = GetStringValue(key);
        return text.Length > 0 ? text : key;
    }

    public string GetStringValue(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        if (currentData is not null && currentData.data.TryGetValue(key, out var text) && !string.IsNullOrEmpty(text))
            return text;
        if (defaultData is not null && defaultData.data.TryGetValue(key, out text) && !string.IsNullOrEmpty(text))
            return text;
        Log.Warning("No localized value for the key " + key);
        return "";
    }
}
