/*
 * Tests how map markers react to quests and to enemies. A quest's state event recolours the
 * spawned boss's marker and switches the boss area's map agent, while an enemy icon copies the
 * colour of the enemy it was last set up with. The quest is a plain object shared within a test,
 * and its events are sent by hand.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.UI.Map;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with one another.
/// </summary>
[Collection("World")]
public sealed class BossMarkerTests : WorldTest
{
    private readonly StoryQuest quest = new() { id = 4 };

    [Fact]
    public void TheSpawnedBossIsColouredByWhetherItsQuestIsActive()
    {
        var area = new GameObject("BossArea");
        // Stays inactive until the quest is assigned, so the updater has it when it wakes.
        area.SetActive(false);
        var updater = area.AddComponent<BossMarkerUpdater>();
        updater.storyQuest = quest;
        area.SetActive(true);
        var boss = new GameObject("Boss");
        var setter = boss.AddComponent<EnemyMarkerSetter>();
        updater.UpdateCurrentBoss(boss.AddComponent<SpawnElement>());
        // No state event has been sent yet, so the boss starts in the normal colour.
        Assert.Equal(updater.normalColor, setter.MarkerColor);
        quest.SendStateChangeEvent(true);
        Assert.Equal(updater.questColor, setter.MarkerColor);
        quest.SendStateChangeEvent(false);
        Assert.Equal(updater.normalColor, setter.MarkerColor);
    }

    [Fact]
    public void AReusedEnemyIcon_FollowsOnlyItsNewEnemy()
    {
        var icon = new GameObject("ZombieIcon");
        var marker = icon.AddComponent<ZombieMarker>();
        marker.image = icon.AddComponent<Image>();
        var first = new GameObject("First").AddComponent<EnemyMarkerSetter>();
        var second = new GameObject("Second").AddComponent<EnemyMarkerSetter>();
        second.MarkerColor = Color.Blue;

        marker.SetUp(first.Transform);
        marker.SetUp(second.Transform);
        // Setting up the same enemy twice must not leave a second subscription, which a single
        // removal on destruction would miss.
        marker.SetUp(second.Transform);
        // The icon has moved on to the second enemy, so the first one's change must not reach it.
        first.MarkerColor = Color.Green;
        Assert.Equal(Color.Blue, marker.image.color);

        second.MarkerColor = Color.Yellow;
        Assert.Equal(Color.Yellow, marker.image.color);
        EngineObject.Destroy(icon);
        // Lets the destruction complete; the later change to red must then leave the image yellow,
        // showing that the marker has unsubscribed.
        Tick();
        second.MarkerColor = Color.Red;
        Assert.Equal(Color.Yellow, marker.image.color);
    }

    [Fact]
    public void TheBossAreaIconFollowsItsQuest()
    {
        var area = new GameObject("BossArea");
        area.SetActive(false);
        var agent = area.AddComponent<MapAgent>();
        var spawnAgent = area.AddComponent<BossSpawnMapAgent>();
        spawnAgent.quest = quest;
        spawnAgent.agent = agent;
        area.SetActive(true);
        Tick();
        // The agent is switched off without any event, so the icon stays hidden until the quest
        // becomes active.
        Assert.False(agent.Enabled);
        quest.SendStateChangeEvent(true);
        Assert.True(agent.Enabled);
    }
}
