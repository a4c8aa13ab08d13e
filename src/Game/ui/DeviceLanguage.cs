/*
 * Maps the system's English language name to a GameLanguage member. Special cases come first, then
 * the name's first word is matched against the enum, and whatever is left becomes Unknown.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>The device's language in the tables' numbering.</summary>
public static class DeviceLanguage
{
    /// <summary>The language the system reports, or Unknown when it has no member.</summary>
    public static GameLanguage Current => FromEnglishName(Application.SystemLanguage);

    public static GameLanguage FromEnglishName(string englishName)
    {
        // Both Chinese scripts are told apart before the split below, which would reduce either
        // name to "Chinese".
        if (englishName.StartsWith("Chinese (Simplified", StringComparison.Ordinal))
            return GameLanguage.ChineseSimplified;
        if (englishName.StartsWith("Chinese (Traditional", StringComparison.Ordinal))
            return GameLanguage.ChineseTraditional;
        // Drops a region or variant: "Portuguese (Brazil)" becomes "Portuguese". An empty name
        // stays empty and ends as Unknown.
        var name = englishName.Split(' ', '(')[0];
        return name switch
        {
            "Norwegian" or "Norwegian Bokmål" => GameLanguage.Norwegian,
            "Serbian" or "Croatian" or "Bosnian" => GameLanguage.SerboCroatian,
            _ => Enum.TryParse<GameLanguage>(name, ignoreCase: false, out var language) && Enum.IsDefined(language)
                ? language
                : GameLanguage.Unknown,
        };
    }
}
