namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>One entry of a kill zone's wave: so many enemies of a kind at a level.</summary>
public sealed class QuestZoneSpawnData
{
    public required string zombieToSpawn;
    public int amountToSpawn = 1;
    public int zombieLevel = 1;
}
