namespace Hollowtown.Game.World.Enemies;

/// <summary>The spawners file: every area spawner of the map's districts.</summary>
public sealed class SpawnerAreasData
{
    public List<SpawnerAreaData> areas = [];
}
