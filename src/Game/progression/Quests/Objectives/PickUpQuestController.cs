/*
 * Holds the count that InteractedQuestController raises before it calls CheckCompleteQuest, which
 * publishes the count and asks QuestsManager to complete the quest at the full set.
 */
using Hollowtown.Engine;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>Counts the items of a collecting quest; exactly the whole set completes it.</summary>
public sealed class PickUpQuestController : Component
{
    public int allPickUpCount = 4;
    public StoryQuest? quest;
    public int objectToPickUp;

    public StoryQuest? Quest => quest;

    public int ObjectToPickUp { get => objectToPickUp; set => objectToPickUp = value; }

    protected override void OnEnable() => CheckCompleteQuest();

    public void CheckCompleteQuest()
    {
        // Published before the test, so listeners also receive the final count, 4 of 4 by default.
        QuestsManager.Instance?.UpdatePickUpInfo(objectToPickUp, allPickUpCount);
        if (objectToPickUp != allPickUpCount || quest is null)
            return;
        QuestsManager.Instance?.CompleteQuest(quest);
        GUIManager.Instance?.ClearIndicatorTarget();
    }
}
