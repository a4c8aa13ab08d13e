using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Desktop.Scripting;

/// <summary>How far apart two objects of the world stand, found by their names as the first active ones so named.</summary>
public static class ScriptDistance
{
    /// <summary>Whether the object stands within the range of the other; the range is "OTHER MIN MAX" in metres.</summary>
    public static bool IsWithin(string name, string range)
    {
        var parts = range.Split(' ');
        if (parts.Length != 3 || GameObject.Find(name) is not { } one || GameObject.Find(parts[0]) is not { } other)
            return false;
        var distance = Vector3.Distance(one.Transform.Position, other.Transform.Position);
        return distance >= float.Parse(parts[1], CultureInfo.InvariantCulture) && distance <= float.Parse(parts[2], CultureInfo.InvariantCulture);
    }
}
