namespace Hollowtown.Game.World.Enemies;

/// <summary>A kind an area spawner makes, its weight and the range its levels are drawn from.</summary>
public sealed class SpawnKindData
{
    public required string template;
    public int weight = 1;
    public int minLevel = 1;
    public int maxLevel = 1;
}
