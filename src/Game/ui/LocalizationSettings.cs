namespace Hollowtown.Game.UI;

/// <summary>The game's languages: the fallback language and the tables in the order the language list shows them.</summary>
public sealed class LocalizationSettings
{
    public GameLanguage DefaultLanguage { get; set; } = GameLanguage.English;

    public List<LocalizationData> data = [];

    /// <summary>The first table of the language, or none.</summary>
    public LocalizationData? GetLocalizationData(GameLanguage language) => data.FirstOrDefault(d => d.language == language);
}
