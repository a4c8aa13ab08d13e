/*
 * Raises a scene event for a completed quest, either directly in Start or later through the save's
 * OnSetTrueEvent.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>Tells the scene once its quest is completed, at start when it already was.</summary>
public sealed class QuestCompletedInteraction : Component
{
    public readonly SceneEvent OnCompletedQuest = new();
    public Quest? quest;

    private PlayerSave? save;

    protected override void Start()
    {
        if (quest is null)
            return;
        if (quest.IsCompleted)
        {
            OnCompletedQuest.Invoke();
            return;
        }
        // Kept in a field so that OnDestroy detaches from this same save. A quest already
        // completed returned above and never subscribes.
        save = PlayerSave.Instance;
        if (save is not null)
            save.Quests.OnSetTrueEvent += CompletedQuest;
    }

    protected override void OnDestroy()
    {
        if (save is not null)
            save.Quests.OnSetTrueEvent -= CompletedQuest;
    }

    public void CompletedQuest(int id)
    {
        // The event carries a quest id, so other quests' completions are filtered out.
        if (quest is not null && id == quest.id)
            OnCompletedQuest.Invoke();
    }
}
