/*
 * Keeps one bit mask per layer and one set of collider pairs as exceptions, and CanTouch combines
 * them with the character and body checks. Both are static, so they hold for the whole program
 * until Reset empties them.
 */
namespace Hollowtown.Engine;

/// <summary>Which colliders may touch: the layer matrix and pairs told to ignore each other.</summary>
internal static class CollisionRules
{
    private static readonly int[] ignoredLayers = new int[Layers.Count];
    private static readonly HashSet<long> ignoredPairs = [];

    public static void IgnoreLayers(int a, int b, bool ignore)
    {
        if (a is < 0 or >= Layers.Count || b is < 0 or >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0..31.");
        if (ignore)
        {
            // Both entries are written so the order of the arguments does not matter: ignoring 3
            // and 8 sets bit 8 in entry 3 and bit 3 in entry 8.
            ignoredLayers[a] |= 1 << b;
            ignoredLayers[b] |= 1 << a;
        }
        else
        {
            ignoredLayers[a] &= ~(1 << b);
            ignoredLayers[b] &= ~(1 << a);
        }
    }

    public static bool AreLayersIgnored(int a, int b) => (ignoredLayers[a] & (1 << b)) != 0;

    public static void IgnorePair(Collider a, Collider b, bool ignore)
    {
        if (ignore)
            ignoredPairs.Add(PairKey(a, b));
        else
            ignoredPairs.Remove(PairKey(a, b));
    }

    public static bool IsPairIgnored(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a, b));

    /// <summary>Whether two colliders block or trigger each other at all.</summary>
    public static bool CanTouch(Collider a, Collider b)
    {
        if (a == b || AreLayersIgnored(a.GameObject.Layer, b.GameObject.Layer) || IsPairIgnored(a, b))
            return false;
        if (a is CharacterController { detectCollisions: false } || b is CharacterController { detectCollisions: false })
            return false;
        // The null test lets two colliders without a body touch, as null would equal null.
        return a.Body is null || a.Body != b.Body;
    }

    /// <summary>
    /// The smaller id goes in the upper half, so ids 7 and 3 give (3 &lt;&lt; 32) | 7 in either
    /// order.
    /// </summary>
    public static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public static void Reset()
    {
        Array.Clear(ignoredLayers);
        ignoredPairs.Clear();
    }
}
