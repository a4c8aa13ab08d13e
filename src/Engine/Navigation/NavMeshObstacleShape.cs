/*
 * Chooses whether an obstacle's footprint comes from its radius or its size.
 */
namespace Hollowtown.Engine;

public enum NavMeshObstacleShape
{
    Capsule,
    Box,
}
