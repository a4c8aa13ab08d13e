/*
 * Checks the rat's double strike and the length of its attack without any animation running. The
 * test starts an attack, calls the animation callbacks itself and moves time on with Tick. Stats
 * supplies fixed numbers and RecordingHealth lists the damage it is given, so both the hits and
 * the moment of OnAttackEnd can be checked exactly.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class RatAttackTests : WorldTest
{
    private sealed class Stats : Component, IEnemyStats
    {
        /// <summary>
        /// Empty accessors satisfy the interface without keeping handlers, since these stats never
        /// change.
        /// </summary>
        public event Action<DamageInfo>? OnReceiveDamage { add { } remove { } }
        public event Action<int>? OnHealthChange { add { } remove { } }
        public int AttackDamage => 25;
        public float MaxAttackTime => 0.5f;
        public float AttackRange => 2f;
        public float WalkingSpeed => 1f;
        public int Hp => 100;
        public int MaxHp => 100;
    }

    private sealed class RecordingHealth : Health
    {
        public List<int> Hits { get; } = [];

        /// <summary>
        /// Replaces the normal handling, so hits are listed as they arrive and the target loses no
        /// hit points.
        /// </summary>
        public override void GiveDamage(DamageInfo damageInfo) => Hits.Add(damageInfo.damage);

        protected override DamageInfo CheckHeadshot(DamageInfo damageInfo) => damageInfo;
    }

    private static (RatAttack Rat, RecordingHealth Target) Rat(params double[] rolls)
    {
        var root = new GameObject("Rat");
        root.AddComponent<Stats>();
        var rat = root.AddComponent<RatAttack>();
        rat.numberOfAttacks = 3;
        rat.Random = new FakeRandom(rolls);
        var target = new GameObject("Player").AddComponent<RecordingHealth>();
        return (rat, target);
    }

    [Fact]
    public void DoubleStrike_DealsHalfDamageEachHit_AndTheAttackLastsDelayPlusAttackTime()
    {
        var (rat, target) = Rat(0.5);
        var ends = 0;
        rat.OnAttackEnd += () => ends++;

        rat.Attack(target);
        rat.OnDoubleAttackAnimation();
        rat.OnDoubleAttackAnimation();
        rat.OnAttackAnimation();
        // The attack is still running after about 1 s and over by 1.3 s, longer than the attack
        // time of 0.5 s alone.
        Tick(10, 0.1f);
        Assert.Equal(0, ends);
        Tick(3, 0.1f);

        // Half of 25 is cut to 12 for each double strike hit, while the plain hit deals the full
        // 25.
        Assert.Equal([12, 12, 25], target.Hits);
        Assert.Equal((1, false), (ends, rat.IsAttacking));
    }
}
