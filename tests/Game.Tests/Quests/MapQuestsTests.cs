/*
 * Plays quests through on the map that MapWorld opens with a local player: a kill quest from its
 * zone's wave to the next-quest prompt, quests finished by using an object, and a named enemy that
 * carries a quest. The record comes first, then the map, because the manager takes the active
 * quest from the record. Game time moves through explicit EngineLoop ticks, so moves and kills are
 * followed by some frames before their effects are checked.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Progression.Quests;
using Hollowtown.Game.Progression.Quests.Objectives;
using Hollowtown.Game.Progression.Quests.Screens;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Tests.Quests;

public sealed class MapQuestsTests : ProgressWorld
{
    [Fact]
    public void FirstQuest_IsPlayedOnTheFirstMap_FromTheZoneWaveToTheNextQuestPrompt()
    {
        var save = NewSave();
        // past the tutorial area, so the next quests are open
        save.TutorialProgress = TutorialProgressionState.quests;
        save.ActiveQuestId = 1;
        var player = MapWorld.OpenWithLocalPlayer();
        var manager = QuestsManager.Instance!;
        Assert.Equal(1, manager.ActiveQuest?.id);

        // Walking into the zone is what brings the wave; the 30 frames that follow give it half a
        // second of game time.
        player.GetComponent<PlayerMovement>()!.MoveToPosition(new Vector3(0f, 0.2f, 22f));
        for (var i = 0; i < 30; i++)
            EngineLoop.Tick(1f / 60f);
        // The wave is recognised by the quest id in each enemy's network instantiation data, so
        // zombies from elsewhere on the map do not count. ToList fixes the set before the kills
        // begin.
        var wave = ZombieManager.Instance!.Zombies
            .Where(z => EnemyInstantationDataController.TryGetInstantationData(z.GetComponent<NetworkObject>()!.View!.InstantiationData, out var data) && data.QuestId == 1)
            .ToList();
        Assert.Equal(5, wave.Count);

        foreach (var enemy in wave)
            enemy.EnemyStats.GiveDamage(new DamageInfo { damage = 100_000, from = player.Transform, byItemId = 101, damageType = DamageType.Range });
        for (var i = 0; i < 5; i++)
            EngineLoop.Tick(1f / 60f);

        Assert.True(manager.questList.GetQuestById(1)!.IsCompleted);
        Assert.Equal((byte)0, save.ActiveQuestId);
        // Inactive objects are searched too, so a prompt that exists but stayed hidden fails on
        // the ActiveSelf check below instead of on a null.
        var prompt = EngineObject.FindFirstObjectByType<ChooseNextQuestView>(includeInactive: true)!;
        Assert.True(prompt.GameObject.ActiveSelf);
        Assert.False(prompt.IsFirstQuest);

        prompt.ActivateNextQuest();
        Assert.Equal((byte)2, save.ActiveQuestId);
    }

    [Theory]
    [InlineData(6, 7.5f, 64f)]
    [InlineData(8, 4f, 138f)]
    public void ObjectOfTheActiveQuest_IsOfferedToTheLocalPlayer_AndUsingItCompletesTheQuest(int questId, float x, float z)
    {
        var save = NewSave();
        save.ActiveQuestId = (byte)questId;
        var player = MapWorld.OpenWithLocalPlayer();
        var quest = QuestsManager.Instance!.questList.GetQuestById(questId)!;

        // Interacting at the starting point must do nothing. This shows that the later completion
        // comes from the object at the new position and not from the key press alone.
        player.GetComponent<PlayerController>()!.Interact();
        Assert.False(quest.IsCompleted);

        player.GetComponent<PlayerMovement>()!.MoveToPosition(new Vector3(x, 0.2f, z));
        for (var i = 0; i < 10; i++)
            EngineLoop.Tick(1f / 60f);
        player.GetComponent<PlayerController>()!.Interact();

        Assert.True(quest.IsCompleted);
        Assert.Equal((byte)0, save.ActiveQuestId);
    }

    [Fact]
    public void NamedTarget_IsAPooledEnemyThatCompletesItsQuest()
    {
        NewSave();
        MapWorld.OpenWithLocalPlayer();

        // Single throws unless the pool holds exactly one enemy under this name.
        var target = MultiplayerSetup.Instance.TemplatesDictionary["Butcher"].Single().GetComponent<QuestKillTarget>();

        Assert.Equal(10, target?.quest?.id);
        Assert.NotNull(target!.firstKillReward);
    }
}
