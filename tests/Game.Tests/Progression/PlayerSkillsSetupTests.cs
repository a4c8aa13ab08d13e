/*
 * Checks that skills stored in the save reach the player's health and movement when the map loads
 * him.
 */
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class PlayerSkillsSetupTests : ProgressWorld
{
    [Fact]
    public void TheLoadedLocalPlayerGetsTheStatsOfHisSkills()
    {
        NewSave().Skills.SetSkill(5, 4, 20);
        var player = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!;

        // Health level 5 gives 272, regeneration level 4 gives 2, and speed level 20 adds 100
        // percent to the base of 1.
        Assert.Equal((272, 272), (player.Health!.MaxHp, player.Health.Hp));
        Assert.Equal(2f, player.Health.RegenPerSecond);
        Assert.Equal(2f, player.MovementComponent!.SpeedPercentage, 4);
    }
}
