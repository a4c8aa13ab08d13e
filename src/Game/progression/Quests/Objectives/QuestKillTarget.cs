/*
 * Listens for the death of the enemy it sits on and, on each client where GiveRewards runs,
 * decides from local damage and the local active quest whether to complete the quest.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression.Quests.Objectives;

/// <summary>A quest boss: its death completes the quest, with a first-kill reward, for every player who has it active and took part.</summary>
public sealed class QuestKillTarget : Component
{
    public StoryQuest? quest;
    public EnemyStats? stats;
    public KillRewardsGiver? rewardsGiver;
    public Reward? firstKillReward;
    public float participationThreshold;

    protected override void Awake()
    {
        stats ??= GetComponent<EnemyStats>();
        rewardsGiver ??= GetComponent<KillRewardsGiver>();
        if (stats is not null)
            stats.OnDeath += GiveRewards;
    }

    protected override void OnDestroy()
    {
        if (stats is not null)
            stats.OnDeath -= GiveRewards;
    }

    public void GiveRewards(DamageInfo killingBlowInfo)
    {
        GUIManager.Instance?.ClearIndicatorTarget();
        // A missing rewards giver counts as 0 damage, which still passes a threshold of 0. The
        // active check has to precede CompleteQuest, which clears the active id.
        if (quest is null || (rewardsGiver?.DamageFromLocalPlayer ?? 0f) < participationThreshold || !QuestState.IsActive(quest))
            return;
        QuestsManager.Instance?.CompleteQuest(quest);
        firstKillReward?.AddReward();
    }
}
