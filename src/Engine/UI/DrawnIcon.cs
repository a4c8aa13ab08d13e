namespace Hollowtown.Engine.UI;

/// <summary>The outline a drawn icon fills.</summary>
public enum IconShape
{
    Circle,
    Diamond,
    Hexagon,
    RoundedSquare,
}

/// <summary>A picture the host draws itself: a shape in a colour with a letter on it, for things that have no model to render.</summary>
public sealed record DrawnIcon(IconShape Shape, Color Color, string Initial)
{
    private static readonly Color[] palette =
    [
        new(0.78f, 0.25f, 0.2f), new(0.25f, 0.55f, 0.3f), new(0.27f, 0.45f, 0.75f), new(0.8f, 0.6f, 0.2f),
        new(0.55f, 0.35f, 0.7f), new(0.2f, 0.6f, 0.65f), new(0.7f, 0.4f, 0.25f), new(0.5f, 0.5f, 0.55f),
    ];

    /// <summary>A stable icon for a name nobody made a picture for: the same name always gets the same shape and colour.</summary>
    public static DrawnIcon ForName(string name)
    {
        var hash = 17;
        foreach (var c in name)
            hash = unchecked(hash * 31 + c);
        hash &= int.MaxValue;
        var shapes = Enum.GetValues<IconShape>();
        return new DrawnIcon(shapes[hash % shapes.Length], palette[hash / shapes.Length % palette.Length], InitialOf(name));
    }

    /// <summary>The first letter of the last word of a name such as "icon_material_gun_oil" is the least generic one.</summary>
    public static string InitialOf(string name)
    {
        var words = name.Split(['_', ' ', '-', '.'], StringSplitOptions.RemoveEmptyEntries);
        var word = words.LastOrDefault(w => char.IsLetter(w[0])) ?? "";
        return word.Length > 0 ? char.ToUpperInvariant(word[0]).ToString() : "";
    }
}
