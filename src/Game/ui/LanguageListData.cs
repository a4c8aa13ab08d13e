namespace Hollowtown.Game.UI;

/// <summary>The language list in content: the fallback language and the table files in menu order.</summary>
public sealed record LanguageListData
{
    public GameLanguage defaultLanguage = GameLanguage.English;
    public required List<string> tables;
}
