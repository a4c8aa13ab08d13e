/*
 * Checks how skill points are gained and spent, and which events the skills raise on the way. The
 * handlers append to one list, so the tests compare the order of the events as well as their
 * number.
 */
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Tests.Progression;

public sealed class PlayerSkillsTests
{
    [Fact]
    public void UseSkillPoint_SpendsAPointOnTheSkill_AndRefusesWithoutPoints()
    {
        var skills = new PlayerSkills();
        var events = new List<string>();
        skills.OnHpRegenPointsChanged += () => events.Add("regen");
        skills.OnSkillPointUsed += () => events.Add("used");
        skills.OnSkillPointsGain += points => events.Add($"gain {points}");

        // One call grants two points, which is why two spends succeed and the third is refused
        // without raising an event.
        skills.IncreaseAvailablePoints();
        Assert.True(skills.UseSkillPoint(PlayerSkills.SkillPointType.HpRegen));
        Assert.True(skills.UseSkillPoint(PlayerSkills.SkillPointType.HpRegen));
        Assert.False(skills.UseSkillPoint(PlayerSkills.SkillPointType.MaxHp));

        // The event of the changed stat comes before the general one for a used point.
        Assert.Equal(["gain 2", "regen", "used", "regen", "used"], events);
        Assert.Equal((2, 0, 0), (skills.GetSkillLevel(PlayerSkills.SkillPointType.HpRegen), skills.MaxHp, skills.AvailablePoints));
    }

    [Fact]
    public void SetSkill_RaisesTheThreeChangesInOrder()
    {
        var skills = new PlayerSkills();
        var events = new List<string>();
        skills.OnMaxHpPointsChanged += () => events.Add($"hp {skills.MaxHp}");
        skills.OnHpRegenPointsChanged += () => events.Add($"regen {skills.HpRegen}");
        skills.OnMovementSpeedPointsChanged += () => events.Add($"speed {skills.MovementSpeed}");

        // The arguments are maximum health, regeneration and speed, and each handler already reads
        // its own new value.
        skills.SetSkill(1, 2, 3);

        Assert.Equal(["hp 1", "regen 2", "speed 3"], events);
    }
}
