using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>Reads the game's language list and tables from content/localization.</summary>
public static class LocalizationContent
{
    public const string LanguageListFile = "localization/languages.json";

    private static LocalizationSettings? loaded;

    /// <summary>The settings from content, read once.</summary>
    public static LocalizationSettings Settings => loaded ??= Load();

    public static LocalizationSettings Load()
    {
        var context = new LocalizationContentContext(ContentLoader.CreateOptions());
        var list = ContentLoader.Load(LanguageListFile, context.LanguageListData);
        var settings = new LocalizationSettings { DefaultLanguage = list.defaultLanguage };
        foreach (var file in list.tables)
        {
            var table = ContentLoader.Load(file, context.LocalizationData);
            var earlier = settings.GetLocalizationData(table.language);
            // A language's texts may be split over several files, one per area of the game.
            if (earlier is null)
                settings.data.Add(table);
            else
                earlier.localizedValues.AddRange(table.localizedValues);
        }
        var problems = new List<string>();
        if (settings.GetLocalizationData(list.defaultLanguage) is null)
            problems.Add($"{LanguageListFile}: defaultLanguage: no table is in {list.defaultLanguage}");
        ContentLoader.ThrowIfAny(problems);
        return settings;
    }

    /// <summary>The language list and the tables it names, relative to the content folder.</summary>
    public static IReadOnlyList<string> Files()
    {
        var list = ContentLoader.Load(LanguageListFile, new LocalizationContentContext(ContentLoader.CreateOptions()).LanguageListData);
        return [LanguageListFile, .. list.tables];
    }

    /// <summary>Every code point the tables' texts use, for the fonts to load.</summary>
    public static IReadOnlySet<int> CodePoints(LocalizationSettings settings)
    {
        var codePoints = new HashSet<int>();
        foreach (var table in settings.data)
        {
            foreach (var entry in table.localizedValues)
            {
                foreach (var rune in (entry.value ?? "").EnumerateRunes())
                    codePoints.Add(rune.Value);
            }
        }
        return codePoints;
    }
}
