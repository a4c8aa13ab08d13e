/*
 * Carries one achievement from the quest file to QuestCatalogue, which checks it and builds a
 * KillByWeaponTypeAchievement from it.
 */
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>An achievement: kills with one kind of item.</summary>
public sealed class AchievementData
{
    public required string name;
    public required int id;
    public string icon = "";
    public required string titleLocKey;
    public required string descriptionLocKey;
    /// <summary>
    /// The defaults of type and amount both fail QuestCatalogue.Check, so an entry has to set them.
    /// </summary>
    public UsableItemTypes type = UsableItemTypes.undefined;
    public int amount;
    public List<QuestRewardData> rewards = [];
}
