/*
 * Starts the level-up effect on a map player and samples it over time: lit at 0.6 seconds, light
 * faded and spiral shifted at 2.6, object switched off by 3.2.
 */
using Hollowtown.Game.Player.Combat;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class LevelUpEffectTests : ProgressWorld
{
    [Fact]
    public void TheEffectPlaysItsSpiralAndLightFade_ThenSwitchesItselfOff()
    {
        NewSave();
        var player = MapWorld.OpenWithLocalPlayer();
        // The effect's object is inactive until it is run, so the search has to include inactive
        // children.
        var effect = player.GetComponentInChildren<LevelUpEffect>(includeInactive: true)!;
        Assert.False(effect.GameObject.ActiveSelf);

        player.GetComponent<EffectsCollector>()!.RunEffect(EffectTag.LevelUp, player.Transform);
        Tick(30, 0.02f);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.InRange(effect.levelUpLight!.intensity, 4f, 5f);
        Tick(100, 0.02f);
        Assert.Equal(0f, effect.levelUpLight.intensity, 3);
        Assert.InRange(effect.spiralMeshRenderer!.material.GetFloat(LevelUpEffect.SpiralOffsetProperty), -0.9f, -0.7f);
        Tick(30, 0.02f);
        Assert.False(effect.GameObject.ActiveSelf);
    }
}
