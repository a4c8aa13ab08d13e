namespace Hollowtown.Game.Core;

/// <summary>Tag texts of the game's tags, built once so per-frame code never formats an enum name.</summary>
public static class TagConverter
{
    private static readonly string[] tags = BuildTags();

    /// <summary>Every tag text, indexed by <see cref="GameTags"/> value.</summary>
    public static IReadOnlyList<string> TagNames => tags;

    public static string GetTag(GameTags tag) => tags[(int)tag];

    private static string[] BuildTags()
    {
        var values = Enum.GetValues<GameTags>();
        var names = new string[(int)values.Max() + 1];
        foreach (var tag in values)
            names[(int)tag] = tag.ToString();
        return names;
    }
}
