/*
 * Checks the shipped localisation tables as data: each language is compared with the default one,
 * and the character set is sampled. The settings are loaded once into a static field, which also
 * supplies the theory with its languages, so a newly added table is covered without touching the
 * tests.
 */
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

public sealed class LocalizationContentTests
{
    private static readonly LocalizationSettings settings = LocalizationContent.Load();

    public static TheoryData<GameLanguage> Languages => [.. settings.data.Select(d => d.language)];

    [Theory, MemberData(nameof(Languages))]
    public void EveryTableHoldsTheDefaultTablesKeysOnceEachWithText(GameLanguage language)
    {
        var table = settings.GetLocalizationData(language)!;
        var keys = table.localizedValues.Select(e => e.key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(table.localizedValues, e => Assert.False(string.IsNullOrWhiteSpace(e.value), e.key));
        // Both key lists are sorted before comparison, so order is free but a missing or extra key
        // fails.
        var defaults = settings.GetLocalizationData(settings.DefaultLanguage)!.localizedValues.Select(e => e.key).Order();
        Assert.Equal(defaults, keys.Order());
    }

    [Fact]
    public void TheDefaultIsEnglishAndOneLanguageIsWrittenInCyrillic()
    {
        Assert.Equal(GameLanguage.English, settings.DefaultLanguage);
        Assert.Contains(LocalizationContent.CodePoints(settings), c => c is >= 0x400 and <= 0x4FF);
    }
}
