namespace Hollowtown.Game.Progression.Quests;

/// <summary>An achievement: it listens from its set-up on and completes itself when its condition is met.</summary>
public abstract class GlobalQuest : Quest
{
    public IQuestNotifier? handler;

    public abstract void Subscribe(IQuestNotifier handler);

    public abstract void Unsubscribe();

    public void SetupQuest(IQuestNotifier handler)
    {
        if (IsCompleted)
            return;
        this.handler = handler;
        Subscribe(handler);
    }

    public override void QuestCompleted(bool collectRewards)
    {
        Unsubscribe();
        base.QuestCompleted(collectRewards);
        handler?.DisplayQuest(this);
    }
}
