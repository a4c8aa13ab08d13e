namespace Hollowtown.Game.World.Enemies;

/// <summary>One area spawner of a district: where it is, how full it gets and which kinds it makes at which levels.</summary>
public sealed class SpawnerAreaData
{
    public required string district;
    public required string name;
    public float[] center = [0f, 0f, 0f];
    public float radius = 20f;
    public float[] enterSize = [40f, 6f, 40f];
    public float[] exitSize = [70f, 10f, 70f];
    public int maxZombieCount = 500;
    public int minPackSize = 7;
    public int maxPackSize = 12;
    public float percentageSpawnOnEnable = 0.5f;
    public float spawnInterval = 1f;
    public List<float[]> spawnPoints = [];
    public List<SpawnKindData> kinds = [];
    /// <summary>The story quest whose boss lives here; 0 for an area of no quest.</summary>
    public int questId;
}
