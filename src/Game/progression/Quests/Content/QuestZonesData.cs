/*
 * Groups the objectives of one map as its zone file lists them, for QuestZones to check.
 */
namespace Hollowtown.Game.Progression.Quests.Content;

/// <summary>The quest objectives of one map.</summary>
public sealed class QuestZonesData
{
    /// <summary>
    /// A list the file leaves out stays empty and passes the check, so a map names only the
    /// objectives it has.
    /// </summary>
    public List<KillQuestZoneData> killZones = [];
    public List<KillTargetData> killTargets = [];
    public List<QuestObjectData> interactions = [];
    public List<PickUpObjectiveData> pickUps = [];
    public List<QuestObjectData> triggers = [];
    public List<QuestGateData> gates = [];
    public List<QuestObjectData> completionNotices = [];
}
