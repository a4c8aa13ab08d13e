using Hollowtown.Game.UI;

namespace Hollowtown.Game.Online;

/// <summary>A visible text: the localised value of its key, else the English default set beside it.</summary>
public static class ScreenText
{
    public static string Of(string key, string englishDefault)
    {
        var localized = LocalizationController.Instance.GetStringValue(key);
        return localized.Length > 0 ? localized : englishDefault;
    }
}
