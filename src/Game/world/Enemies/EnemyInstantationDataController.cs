using System.Numerics;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The creation data every enemy is made with: level, area centre, leash radius and quest id.</summary>
public static class EnemyInstantationDataController
{
    public const int NoQuest = -1;

    public static object?[] CreateInstantationData(int level, Vector3 spawnerCenter, float radius, int questId) =>
        [level, spawnerCenter, radius, questId];

    /// <summary>The four values, or false for data a peer sent in another shape.</summary>
    public static bool TryGetInstantationData(object?[] instantationData, out (int Level, Vector3 Centre, float Radius, int QuestId) data)
    {
        data = default;
        if (instantationData is not [int level, Vector3 centre, float radius, int questId]
            || level < 0 || !float.IsFinite(radius) || radius < 0f
            || !float.IsFinite(centre.X) || !float.IsFinite(centre.Y) || !float.IsFinite(centre.Z))
            return false;
        data = (level, centre, radius, questId);
        return true;
    }
}
