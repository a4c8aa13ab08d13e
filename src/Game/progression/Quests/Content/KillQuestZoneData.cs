namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>A kill quest's zone on the map: its volume, the leash of its enemies, their spawn points and its wave.</summary>
public sealed class KillQuestZoneData
{
    public required string name;
    public required int questId;
    public float[] center = [0f, 0f, 0f];
    public float[] size = [30f, 6f, 30f];
    public float radius = 20f;
    public float markerRadius = 100f;
    public List<float[]> spawnPoints = [];
    public List<QuestZoneSpawnData> zombieSpawns = [];
}
