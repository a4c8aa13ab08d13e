using System.Globalization;

namespace Hollowtown.Services.Backend.Data;

/// <summary>Key order of the tree: integer keys first by value, then the others by ordinal text, so lists keep their order.</summary>
public sealed class KeyOrder : IComparer<string>
{
    public static readonly KeyOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        var xInt = TryInteger(x, out var xi);
        var yInt = TryInteger(y, out var yi);
        if (xInt && yInt)
            return xi.CompareTo(yi);
        if (xInt != yInt)
            return xInt ? -1 : 1;
        return string.CompareOrdinal(x, y);
    }

    public static bool TryInteger(string? key, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(key) || (key.Length > 1 && key[0] == '0') || key[0] == '+' || key[0] == '-')
            return false;
        return int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }
}
