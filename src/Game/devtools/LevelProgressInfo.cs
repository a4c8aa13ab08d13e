using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.DevTools;

/// <summary>What happened on one level of a simulator run: its times, gold, boost and the hits on enemies.</summary>
public sealed class LevelProgressInfo(float startTime, int level)
{
    public float startTime = startTime;
    public int level = level;
    public float endTime;
    public int currencyGained;
    public int startExperience;
    public int endExperience;
    public float boostMultiplier;
    public readonly List<ZombieHitInfo> zombieHitInfos = [];

    /// <summary>Simulated seconds spent on the level.</summary>
    public float DeltaTime { get; set; }
}
