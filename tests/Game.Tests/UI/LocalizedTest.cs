/*
 * Sets up a controller with two tables before each derived test. They differ on purpose:
 * OnlyEnglish is absent from the Russian table and EmptyInRussian has empty text there, which
 * gives lookups both kinds of gap to fall back from.
 */
using Hollowtown.Engine.Tests.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.UI;

/// <summary>An interface test with a fresh shared localisation holding small English and Russian tables.</summary>
public abstract class LocalizedTest : UiTest
{
    protected LocalizedTest()
    {
        Localization = new LocalizationController();
        Settings = new LocalizationSettings
        {
            data =
            [
                Table(GameLanguage.English, ("Hello", "Hello"), ("OnlyEnglish", "Only English"), ("EmptyInRussian", "Fallback"), ("Score", "Score {0} of {1}")),
                Table(GameLanguage.Russian, ("Hello", "Привет"), ("EmptyInRussian", ""), ("Score", "Счёт {0} из {1}")),
            ],
        };
        Localization.SetLocalizationSettings(Settings);
    }

    protected LocalizationController Localization { get; }

    protected LocalizationSettings Settings { get; }

    /// <summary>
    /// Keeps entries in the given order and does not merge repeated keys, so a test can build a
    /// table with duplicates.
    /// </summary>
    internal static LocalizationData Table(GameLanguage language, params (string Key, string Value)[] entries) => new()
    {
        language = language,
        localizedValues = [.. entries.Select(e => new KeyValue { key = e.Key, value = e.Value })],
    };
}
