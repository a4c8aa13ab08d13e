using System.Numerics;

namespace Hollowtown.Game.World.Animals;

/// <summary>Random points for the animals' wandering.</summary>
public static class RandomPoints
{
    /// <summary>A uniformly drawn point of the unit ball.</summary>
    public static Vector3 InsideUnitSphere(Random random)
    {
        while (true)
        {
            var point = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
