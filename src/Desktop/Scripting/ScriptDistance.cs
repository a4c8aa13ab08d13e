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

    /// <summary>Where the two stand now, for a step that waited in vain: "PlayerVehicle0 at 1.00, 0.00, 2.00, 3.50 m from PlayerSpawnPoint".</summary>
    public static string Describe(string name, string range)
    {
        var otherName = range.Split(' ')[0];
        if (GameObject.Find(name) is not { } one)
            return $"no active {name}";
        if (GameObject.Find(otherName) is not { } other)
            return $"no active {otherName}";
        var at = one.Transform.Position;
        var distance = Vector3.Distance(at, other.Transform.Position);
        return string.Create(CultureInfo.InvariantCulture, $"{name} at {at.X:0.00}, {at.Y:0.00}, {at.Z:0.00}, {distance:0.00} m from {otherName}");
    }
}
