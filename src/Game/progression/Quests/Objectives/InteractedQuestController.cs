using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>
/// An object the player takes: a single one completes the quest, one of several counts towards the pick-up counter.
/// It is shown only while its quest is active.
/// </summary>
public sealed class InteractedQuestController : Component, IQuestContainer
{
    public bool isMultipleTrigger;
    public PickUpQuestController? objectToPickUp;
    public StoryQuest? quest;
    public GameObject? singleItem;

    private IInteracter? interacter;

    public GameObject? SingleItem { get => singleItem; set => singleItem = value; }

    public StoryQuest? GetStoryQuest() => quest;

    protected override void Awake()
    {
        if (quest is null)
            return;
        GameObject.SetActive(!quest.IsCompleted);
        quest.OnStateChange += OnQuestStateChange;
        OnQuestStateChange(QuestState.IsActive(quest));
    }

    protected override void OnDestroy()
    {
        if (quest is not null)
            quest.OnStateChange -= OnQuestStateChange;
    }

    public void OnQuestStateChange(bool active)
    {
        singleItem?.SetActive(active);
        GameObject.SetActive(active);
        if (!active)
            RemoveInteracter();
    }

    public void AddTriggerInteracter(Collider other)
    {
        if (other.GetComponent<IInteracter>() is { } found)
            AddInteracter(found);
    }

    public void RemoveTriggerInteracter(Collider other)
    {
        if (other.GetComponent<IInteracter>() is not null)
            RemoveInteracter();
    }

    public void AddInteracter(IInteracter component)
    {
        interacter = component;
        component.SetInteraction(OnItemTake, InteractionType.PickUp);
    }

    // forgotten once withdrawn: the player counts open offers, and a second withdrawal would drive the count below zero
    public void RemoveInteracter()
    {
        interacter?.RemoveInteraction();
        interacter = null;
    }

    public void OnItemTake()
    {
        if (isMultipleTrigger)
        {
            if (objectToPickUp is not null)
            {
                objectToPickUp.ObjectToPickUp++;
                objectToPickUp.CheckCompleteQuest();
            }
            if (singleItem.Alive())
                EngineObject.Destroy(singleItem);
        }
        else
        {
            if (quest is not null)
                QuestsManager.Instance?.CompleteQuest(quest);
            EngineObject.Destroy(this);
        }
        RemoveInteracter();
    }
}
