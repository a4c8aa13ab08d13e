namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>A collecting quest's items on the map; taking every one of them completes the quest.</summary>
public sealed class PickUpObjectiveData
{
    public required string name;
    public required int questId;
    public List<float[]> items = [];
}
