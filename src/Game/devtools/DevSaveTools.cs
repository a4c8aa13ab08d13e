/*
 * Debug cheats and readouts that act on the current progress record through PlayerSave.Instance
 * and on the backpack through BackpackController.Instance. Enabling the component writes the
 * play-time point state once and starts a routine that refreshes the countdown label until the
 * time runs out or the label is gone. The cheats are separate calls that need no order between
 * them, and they do nothing when the record or backpack they act on is missing. The three skill
 * methods share one private helper that rewrites the whole skill set.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.DevTools;

/// <summary>Cheats on the current progress record: levels, riches, skills, backpack pieces, play-time point readouts, the record as JSON.</summary>
public sealed class DevSaveTools : Component
{
    public const int RichBasic = 666000;
    public const int RichPremium = 60000;
    public const int MaterialsToAdd = 50;

    public TextLabel? respawnPointTimeText;
    public TextLabel? playTimePointStateText;
    public ItemPieceData? itemToAddToBackpack;
    public ItemPieceData[] schematicsArray = [];

    private readonly WaitSecondsRealtime second = new(1f);

    protected override void OnEnable()
    {
        if (!PlayerSave.HasInstance)
            return;
        StartRoutine(RespawnPointTimer());
        // Written once per enabling; the timer routine refreshes only the other label.
        if (playTimePointStateText.Alive())
            playTimePointStateText.Text = string.Format(CultureInfo.InvariantCulture, "PlayTimePoint: {0}\n State isPlaying: {1}",
                PlayerSaveController.PlayTimePoints, PlayerSaveController.IsPlaying);
    }

    public IEnumerator RespawnPointTimer()
    {
        while (true)
        {
            var left = PlayerSaveController.GetTimeToPlayTimePointChangeInCurrentState();
            yield return second;
            // Checked after the wait, because the label can be destroyed during that second.
            if (!respawnPointTimeText.Alive())
                yield break;
            // No time left ends the routine, so this text stays until OnEnable starts a new one.
            if (left <= TimeSpan.Zero)
            {
                respawnPointTimeText.Text = "full or reopen;";
                yield break;
            }
            respawnPointTimeText.Text = string.Format(CultureInfo.InvariantCulture, "{0} \n {1}",
                PlayerSaveController.IsPlaying ? "play time left in point" : "timeToNext respawn point", left);
        }
    }

    /// <summary>Logs the record as JSON, without the parts of the local file's key.</summary>
    public void OnLogSave()
    {
        if (PlayerSave.Instance is { } save)
            Log.Error(RecordForLog(save));
    }

    public static string RecordForLog(PlayerSave save)
    {
        // Works on a parsed copy of the JSON, so the record itself keeps both values; only these
        // two top-level properties are taken out.
        var record = JsonNode.Parse(save.ToHostedJson())!.AsObject();
        record.Remove(PlayerSave.KeyVariableName);
        record.Remove(PlayerSave.IVVariableName);
        return record.ToJsonString();
    }

    /// <summary>Passes exactly one level: the experience becomes the level's need plus one.</summary>
    public void AddLvl()
    {
        // The experience is overwritten, not added to, so earlier progress on the level does not
        // count: a need of 500 gives 501.
        if (PlayerSave.Instance is { } save)
            save.Experience = LevelFunction.GetExpForLevel(save.Level) + 1;
    }

    /// <summary>The top level with a full bar and the currencies at their caps; the level stays within the level cap.</summary>
    public void MakeMeRich()
    {
        if (PlayerSave.Instance is not { } save)
            return;
        // The level goes first, so that the experience written next belongs to the top level and
        // not to the old one.
        save.Level = LevelFunction.MaxLevel;
        save.Experience = LevelFunction.GetExpForLevel(LevelFunction.MaxLevel) + 1;
        save.GiveCurrency(RichBasic, CurrencyType.Basic, false);
        save.GiveCurrency(RichPremium, CurrencyType.Premium, false);
    }

    public void AddSkillMaxHp(int points) => AddSkill(PlayerSkills.SkillPointType.MaxHp, points);

    public void AddSkillHpRegen(int points) => AddSkill(PlayerSkills.SkillPointType.HpRegen, points);

    public void AddSkillMovementSpeed(int points) => AddSkill(PlayerSkills.SkillPointType.MovementSpeed, points);

    public void AddCraftingMaterials()
    {
        if (itemToAddToBackpack is null || BackpackController.Instance is not { } backpack)
            return;
        for (var i = 0; i < MaterialsToAdd; i++)
            backpack.AddItemIgnoringCapacity(itemToAddToBackpack);
    }

    public void AddEverySchematic()
    {
        if (BackpackController.Instance is not { } backpack)
            return;
        foreach (var schematic in schematicsArray)
            backpack.AddItemIgnoringCapacity(schematic);
    }

    /// <summary>
    /// SetSkill takes all three levels at once, so the two other skills are read and passed back
    /// unchanged.
    /// </summary>
    private static void AddSkill(PlayerSkills.SkillPointType type, int points)
    {
        if (PlayerSave.Instance is not { } save)
            return;
        var skills = save.Skills;
        // Negative points lower a skill, but not below 0: level 3 with -5 gives 0, and with 2
        // gives 5. No upper limit is applied here.
        int Changed(PlayerSkills.SkillPointType skill) =>
            skill == type ? Math.Max(0, skills.GetSkillLevel(skill) + points) : skills.GetSkillLevel(skill);
        skills.SetSkill(Changed(PlayerSkills.SkillPointType.MaxHp), Changed(PlayerSkills.SkillPointType.HpRegen),
            Changed(PlayerSkills.SkillPointType.MovementSpeed));
    }
}
