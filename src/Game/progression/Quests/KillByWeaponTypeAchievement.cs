using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>Completes when the player's kills with one kind of item reach the amount; the kill itself only prompts the check.</summary>
public sealed class KillByWeaponTypeAchievement : GlobalQuest
{
    public UsableItemTypes type = UsableItemTypes.undefined;
    public int amount;

    public override void Subscribe(IQuestNotifier handler) => handler.SubscribeOnZombieKill(CheckQuestProgress);

    public override void Unsubscribe() => handler?.UnSubscribeOnZombieKill(CheckQuestProgress);

    public void CheckQuestProgress(ZombieHitInfo info)
    {
        if (PlayerSave.Instance is { } save && save.Stats.KillCountByItemType((int)type) >= amount)
            QuestCompleted(false);
    }
}
