using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Animals;

/// <summary>The designers' list of points a player can reach.</summary>
public sealed class ReachablePointsContainer : Component
{
    public List<Transform> playerReachablePoints = [];

    public List<Vector3> PlayerReachablePoints => [.. playerReachablePoints.Select(point => point.Position)];
}
