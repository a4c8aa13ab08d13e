/*
 * Plays buffs and debuffs on a real local player in the loaded map and reads the result from his
 * speed and health. The constructor prepares the save, opens the map and keeps the player's
 * collector and health, which the tests then share. Time moves only through ticks of 0.02 s, so
 * each test applies an effect, advances a chosen number of seconds and checks the state just
 * before or after an expected end.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class PlayerBuffsEffectCollectorTests : ProgressWorld
{
    private readonly PlayerController player;
    private readonly PlayerBuffsEffectCollector buffs;
    private readonly PlayerHealth health;

    public PlayerBuffsEffectCollectorTests()
    {
        // past the tutorial area, so no tutorial zombie comes for the player's health
        var save = NewSave();
        save.TutorialProgress = TutorialProgressionState.quests;
        save.WasTutorialStarted = true;
        // The map is opened after the save is set, because the player is loaded from the state the
        // save has by then.
        player = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!;
        buffs = player.GetComponent<PlayerBuffsEffectCollector>()!;
        health = player.Health!;
    }

    /// <summary>
    /// Fifty ticks make a second. Rounding keeps a float product just under a whole number from
    /// losing a tick: 1.9 s must give 95, not 94.
    /// </summary>
    private static void Seconds(float seconds) => Tick((int)MathF.Round(seconds * 50f), 0.02f);

    /// <summary>
    /// The 5 s slow is taken again at 3 s. A cumulative one then ends at 3 + 5 = 8 s, the other
    /// still at 5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 8f)]
    [InlineData(false, 5f)]
    public void ASlowTakenAgainRestartsOnlyWhenCumulative(bool cumulative, float lasts)
    {
        var slow = new BuffEffect { type = BuffType.SlowPercent, affectTime = 5f, affectValue = 0.3f, isCumulative = cumulative };
        var movement = player.MovementComponent!;
        var normal = movement.SpeedPercentage;
        buffs.ApplyBuff(slow);
        Seconds(3f);
        buffs.ApplyBuff(slow);
        // Even a cumulative slow takes its 0.3 off only once; the second take changes the time,
        // not the strength.
        Assert.Equal(normal - 0.3f, movement.SpeedPercentage, 4);

        // Stops 0.1 s before the expected end, and the next step lands 0.1 s after it.
        Seconds(lasts - 3f - 0.1f);
        Assert.True(buffs.HasPlayerBuffs());
        Seconds(0.2f);
        Assert.False(buffs.HasPlayerBuffs());
        Assert.Equal(normal, movement.SpeedPercentage, 4);
    }

    [Fact]
    public void AHealthDebuffHalvesHealth_ThenHealsTheMissingPartOverItsTime()
    {
        health.RpcSyncMaxHealth(200, 200);
        buffs.ApplyBuff(new BuffEffect { type = BuffType.MaxHpPercent, affectTime = 20f, affectValue = 0.5f });
        Tick();
        Assert.Equal(100, health.Hp);
        Assert.True(health.HasDebuff);

        Seconds(6.1f);
        // The missing 100 points return over 20 s, about 5 a second, so some 30 are back after 6.1
        // s.
        Assert.InRange(health.Hp, 120, 130);
        Seconds(20f);
        Assert.Equal(200, health.Hp);
        Assert.False(health.HasDebuff);
        Assert.False(buffs.HasPlayerBuffs());
    }

    [Fact]
    public void ARestRefillsHealthStepByStep_AndThenRemovesEveryEffect()
    {
        // A negative time means the slow does not run out by itself; only the rest takes it off.
        var endless = new BuffEffect { type = BuffType.SlowPercent, affectTime = -1f, affectValue = 0.2f };
        var short_ = new BuffEffect { type = BuffType.SlowPercent, affectTime = 2f, affectValue = 0.1f };
        buffs.ApplyBuff(endless);
        buffs.ApplyBuff(short_);
        health.Hp = 50;
        // Adds back both slows (0.2 + 0.1) to get the speed expected after the rest.
        var normal = player.MovementComponent!.SpeedPercentage + 0.3f;
        var takenOff = 0;
        buffs.OnTakeOffDebuff += () => takenOff++;

        buffs.ClearBuffs();
        Seconds(0.1f);
        Assert.Equal(51, health.Hp);
        Seconds(0.2f);
        Assert.Equal(52, health.Hp);
        Seconds(4f);
        // The 2 s slow is still listed after 4.3 s: effects stay during the rest and leave
        // together at its end, with one event for both.
        Assert.Equal(2, buffs.ActiveBuffs.Count);
        Assert.True(buffs.IsCampfireResting);

        Seconds(6.5f);
        Assert.False(buffs.IsCampfireResting);
        Assert.Equal(1, takenOff);
        Assert.False(buffs.HasPlayerBuffs());
        Assert.InRange(health.Hp, 99, 100);
        Assert.Equal(normal, player.MovementComponent.SpeedPercentage, 4);
    }

    [Fact]
    public void ARespawnAwayBringsTheDebuffs_AndASecondOneRestartsThem()
    {
        var manager = GameManager.Instance!;
        manager.LocalPlayerRespawn(here: false);
        Tick();
        // The array fixes the end times now; a lazy query would read the restarted ones later and
        // compare them with themselves.
        var first = buffs.ActiveBuffs.Select(entry => entry.End).ToArray();
        Assert.Equal(manager.respawnDebuffs!.buffs.Count, first.Length);
        Assert.True(health.Hp < health.MaxHp);

        Seconds(2f);
        manager.LocalPlayerRespawn(here: false);
        Tick();
        Assert.All(buffs.ActiveBuffs.Zip(first), pair => Assert.True(pair.First.End > pair.Second));
        Assert.Equal(first.Length, buffs.ActiveBuffs.Count);
    }

    [Fact]
    public void AnotherClientsCharacterAndEffectsWithoutAKindAreIgnored()
    {
        buffs.ApplyBuff(new BuffEffect { type = BuffType.HpPercent, affectTime = 5f, affectValue = 0.5f });
        // Checked while the player still has control, so this refusal comes from the kind of buff
        // alone.
        Assert.False(buffs.HasPlayerBuffs());
        player.SetControl(false);
        buffs.ApplyBuff(new BuffEffect { type = BuffType.SlowPercent, affectTime = 5f, affectValue = 0.5f });
        Assert.False(buffs.HasPlayerBuffs());
    }
}
