using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Quests;

/// <summary>
/// A designer-made quest, shared for the whole run. Whether it is completed lives in the progress record, never here;
/// only its shown texts are rewritten in memory when they are localised.
/// </summary>
public class Quest
{
    /// <summary>The key of the quest giver's picture; empty when the quest has none.</summary>
    public string icon = "";
    public List<Reward> rewards = [];
    public int id;
    public string title = "";
    public string locationName = "";
    public QuestDifficulty difficulty;
    public string titleLocKey = "";
    public string locationNameLocKey = "";
    public string description = "";
    /// <summary>The key of the description; achievements describe their condition through it.</summary>
    public string descriptionLocKey = "";
    /// <summary>The asset's name: the last tie-breaker of the quest order.</summary>
    public string name = "";

    public bool IsCompleted => PlayerSave.Instance is { } save && save.Quests.GetBoolAtId(id);

    public int Id => id;

    public QuestDifficulty Difficulty => difficulty;

    public virtual string Title => title;

    public virtual string Description => description;

    public virtual string LocationName => locationName;

    public virtual int RewardAmount => 0;

    public virtual void QuestCompleted(bool collectRewards)
    {
        var save = CurrentSave.Get();
        if (!save.Quests.GetBoolAtId(id))
            save.Quests.SetTrueAtId(id);
        if (collectRewards)
            ClaimRewards();
    }

    public virtual void ClaimRewards()
    {
        foreach (var reward in rewards)
            reward.AddReward();
    }

    public virtual void SetLocalizedQuestData()
    {
        title = Localized(titleLocKey, title);
        locationName = Localized(locationNameLocKey, locationName);
        description = Localized(descriptionLocKey, description);
    }

    /// <summary>The text of the key, or the current text when the key is empty or has no text.</summary>
    protected static string Localized(string key, string current)
    {
        if (string.IsNullOrEmpty(key))
            return current;
        var text = LocalizationController.Instance.GetStringValue(key);
        return text.Length > 0 ? text : current;
    }
}
