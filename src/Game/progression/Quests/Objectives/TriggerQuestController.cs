/*
 * Shows its object and particles according to the quest's state and completes the quest on
 * interaction. Start applies the current state and then subscribes to the quest and the trigger;
 * OnItemTake reports to QuestsManager, clears the indicator and destroys this component.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>An interaction zone that completes its quest when the player uses it; shown only while the quest is active.</summary>
public sealed class TriggerQuestController : Component, IQuestContainer
{
    public StoryQuest? quest;
    public GameObject? particles;
    public InteractTrigger? interactTrigger;

    public StoryQuest? GetStoryQuest() => quest;

    protected override void Start()
    {
        if (quest is null)
            return;
        GameObject.SetActive(!quest.IsCompleted);
        OnQuestStateChange(QuestState.IsActive(quest));
        quest.OnStateChange += OnQuestStateChange;
        if (interactTrigger is not null)
            interactTrigger.OnInteract += OnItemTake;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also holds when Start has
        // not run.
        if (quest is not null)
            quest.OnStateChange -= OnQuestStateChange;
        if (interactTrigger is not null)
            interactTrigger.OnInteract -= OnItemTake;
    }

    public void OnQuestStateChange(bool active)
    {
        particles?.SetActive(active);
        GameObject.SetActive(active);
        // Only activation moves the indicator here; OnItemTake clears it.
        if (active)
            GUIManager.Instance?.SetTargetToIndicator(Transform.Position);
    }

    public void OnItemTake()
    {
        if (quest is not null)
            QuestsManager.Instance?.CompleteQuest(quest);
        GUIManager.Instance?.ClearIndicatorTarget();
        EngineObject.Destroy(this);
    }
}
