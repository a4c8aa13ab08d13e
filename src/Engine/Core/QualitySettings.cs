/*
 * Holds the current level as an index into a fixed list of names and raises an event when that
 * index changes.
 */
namespace Hollowtown.Engine;

/// <summary>The graphics quality levels, lowest first; the renderer reads the current one.</summary>
public static class QualitySettings
{
    private static readonly string[] names = ["Low", "Medium", "High"];
    /// <summary>
    /// Must stay declared after names, since static initialisers run in textual order and names
    /// would still be null here.
    /// </summary>
    private static int level = names.Length - 1;

    public static IReadOnlyList<string> Names => names;

    public static int Count => names.Length;

    public static event Action<int>? LevelChanged;

    public static int Level
    {
        get => level;
        set
        {
            var clamped = Math.Clamp(value, 0, names.Length - 1);
            if (clamped == level)
                return;
            level = clamped;
            LevelChanged?.Invoke(level);
        }
    }
}
