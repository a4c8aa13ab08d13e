namespace Hollowtown.Engine.UI;

/// <summary>
/// Pictures the game made for sprite names (icons rendered from models, drawn icons): the host shows them wherever a
/// sprite of that name is shown, in place of an image file.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    public static void Set(string name, Sprite picture) => made[name] = picture;

    public static Sprite? Find(string name) => made.GetValueOrDefault(name);

    internal static void Reset() => made.Clear();
}
