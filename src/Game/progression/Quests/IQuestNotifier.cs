using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>What achievements need of the quests manager: showing a quest and the kill relay.</summary>
public interface IQuestNotifier
{
    void DisplayQuest(Quest quest);

    void SubscribeOnZombieKill(Action<ZombieHitInfo> action);

    void UnSubscribeOnZombieKill(Action<ZombieHitInfo> action);
}
