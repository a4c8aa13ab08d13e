/*
 * Keeps a spawned boss's map colour in step with a story quest: a spawn stores the boss and checks
 * the quest, a quest state change repaints the stored boss, and both end in UpdateMarker.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.UI.Map;

/// <summary>In a boss area: colours the boss it spawned by its story quest, and points the quest indicator here while the quest is active.</summary>
public sealed class BossMarkerUpdater : Component
{
    public Color questColor = new(0.96f, 0.76f, 0.2f);
    public Color normalColor = new(1f, 0f, 0f);
    public StoryQuest? storyQuest;
    public RandomEnemySpawner? spawner;

    private SpawnElement? currentBoss;

    public void UpdateCurrentBoss(SpawnElement spawnedEnemy)
    {
        // Stored before the repaint, because UpdateMarker colours whatever currentBoss holds.
        currentBoss = spawnedEnemy;
        UpdateMarker(storyQuest is not null && PlayerSave.Instance?.IsQuestActive(storyQuest.id) == true);
    }

    public void UpdateMarker(bool active)
    {
        // With no living boss only the colouring is skipped; an active quest still moves the
        // indicator to this component's position.
        if (currentBoss.Alive())
            currentBoss!.SetOnMapColor(active ? questColor : normalColor);
        if (active)
            GUIManager.Instance?.SetTargetToIndicator(Transform.Position);
    }

    protected override void Awake()
    {
        if (storyQuest is not null)
            storyQuest.OnStateChange += UpdateMarker;
        if (spawner is not null)
            spawner.OnSpawn += UpdateCurrentBoss;
    }

    protected override void OnDestroy()
    {
        if (storyQuest is not null)
            storyQuest.OnStateChange -= UpdateMarker;
        if (spawner is not null)
            spawner.OnSpawn -= UpdateCurrentBoss;
    }
}
