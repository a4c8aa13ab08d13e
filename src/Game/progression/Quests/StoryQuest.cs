using System.Globalization;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>A quest of a location: taken one at a time, completed by its objective, its reward claimed on the quest panel.</summary>
public sealed class StoryQuest : Quest, IComparable<StoryQuest>
{
    public int requiredLevel;
    public bool canBeForced;
    public int numOfEnemiesToKill;
    public bool isKillQuest;
    public bool isComingSoon;
    public string backgroundStory = "";
    public string textOnCompletion = "";
    public int rewardAmount;
    public RewardGiver? rewardGiver;
    public string backgroundStoryLocKey = "";
    public string textOnCompletionLocKey = "";

    /// <summary>True when the quest becomes the active one, false when it stops being active.</summary>
    public event Action<bool>? OnStateChange;

    public string BackgroundStory => backgroundStory;

    public bool IsComingSoon { get => isComingSoon; set => isComingSoon = value; }

    public bool IsKillQuest => isKillQuest;

    public int NumOfEnemiesToKill { get => numOfEnemiesToKill; set => numOfEnemiesToKill = value; }

    public override string Title => title;

    public override string Description => IsCompleted ? textOnCompletion : backgroundStory;

    public override string LocationName => locationName;

    public override int RewardAmount => rewardAmount;

    public override void QuestCompleted(bool collectRewards)
    {
        // the set's add notice is raised even for an id already present
        Hollowtown.Game.Core.CurrentSave.Get().Quests.SetTrueAtId(id);
        if (collectRewards)
            ClaimRewards();
    }

    public override void ClaimRewards() => rewardGiver?.AddReward(rewardAmount);

    public override void SetLocalizedQuestData()
    {
        base.SetLocalizedQuestData();
        textOnCompletion = Localized(textOnCompletionLocKey, textOnCompletion);
        backgroundStory = Localized(backgroundStoryLocKey, backgroundStory);
    }

    public int CompareTo(StoryQuest? other)
    {
        if (other is null)
            return 1;
        var byLevel = requiredLevel.CompareTo(other.requiredLevel);
        if (byLevel != 0)
            return byLevel;
        var byReward = RewardAmount.CompareTo(other.RewardAmount);
        return byReward != 0 ? byReward : string.Compare(name, other.name, CultureInfo.CurrentCulture, CompareOptions.None);
    }

    public void SendStateChangeEvent(bool active) => OnStateChange?.Invoke(active);
}
