namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>An object of a map that serves one story quest: an object to use, a flare to light, a notice to show.</summary>
public sealed class QuestObjectData
{
    public required string name;
    public required int questId;
    public float[] position = [0f, 0f, 0f];
}
