/*
 * Covers health from the hit to death, and regeneration, with a fake relay that answers
 * immediately. GiveDamage sends a request to the master, RpcGetHit decides it, and
 * RpcGetHitToAllClients applies the result and raises the events. Several tests call these RPCs
 * directly with wrong senders or values, which must be refused. The regeneration tests start from
 * 50 of 100 points and step frames of 0.25 s. Listeners write to one journal, so both the events
 * and their order can be asserted.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

public sealed class HealthTests : WorldTest
{
    private readonly FakeHealthRpcsCaller relay;
    private readonly TestHealth health;
    private readonly List<string> journal = [];

    public HealthTests()
    {
        var target = new GameObject("Target");
        relay = target.AddComponent<FakeHealthRpcsCaller>();
        health = target.AddComponent<TestHealth>();
        health.OnReceiveDamage += hit => journal.Add($"damage {hit.damage}");
        health.OnDeath += hit => journal.Add($"death {hit.damage}");
        health.OnHealthChange += value => journal.Add($"hp {value}");
        health.onHeadshot.AddListener(() => journal.Add("headshot"));
        health.OnReceiveDamageEvent.AddListener(() => journal.Add("damage event"));
        health.OnDeathEvent.AddListener(() => journal.Add("death event"));
        health.onStartRegenerate.AddListener(() => journal.Add("regen starts"));
    }

    /// <summary>
    /// The multiplier is filled in for body shots too, so only the headshot flag or the head zone
    /// decides whether it applies.
    /// </summary>
    private static DamageInfo Shot(int damage, bool headshot = false) =>
        new() { damage = damage, headshotMultiplayer = Weapon.headshotMultiplayer, byItemId = 3, damageType = DamageType.Range, headshot = headshot };

    /// <summary>
    /// With a multiplier of 1.25, 10 becomes 12.5 and then 12, and 7 becomes 8.75 and then 8. The
    /// fraction is dropped, not rounded.
    /// </summary>
    [Theory]
    [InlineData(10, false, false, 90)]
    [InlineData(10, true, false, 88)]
    [InlineData(10, false, true, 88)]
    [InlineData(7, true, false, 92)]
    [InlineData(0, true, false, 100)]
    public void GiveDamage_MultipliesHeadshotsAndTruncates(int damage, bool givenHeadshot, bool headZone, int hpAfter)
    {
        health.headZone = headZone;
        health.GiveDamage(Shot(damage, givenHeadshot));
        Assert.Equal(hpAfter, health.Hp);
        // The request already carries the multiplied damage, so the master must not multiply it
        // again.
        Assert.Equal(100 - hpAfter, Assert.Single(relay.sentToMaster).damage);
    }

    [Fact]
    public void AHitRaisesItsEventsInOrderAndDeathOnce()
    {
        health.headZone = true;
        health.GiveDamage(Shot(90));
        health.GiveDamage(Shot(200));
        // 90 * 1.25 = 112.5 gives 112. Health changes first, so later listeners already see 0, and
        // the events report the full damage, not the 100 points lost. The second hit on a dead
        // target adds nothing.
        Assert.Equal(["hp 0", "headshot", "damage 112", "damage event", "death 112", "death event"], journal);
    }

    [Fact]
    public void AResultAfterDeathChangesHpSilently()
    {
        health.GiveDamage(Shot(150));
        journal.Clear();
        // A late result still sets the hit points, but raises neither damage nor death events.
        health.RpcGetHitToAllClients(new DamageInfoRpc(Shot(5), -1), 30, relay.masterActorNumber);
        Assert.Equal(["hp 30"], journal);
    }

    /// <summary>
    /// Only a view id travels. The shooter is registered as 1001 and is found again; the stranger
    /// and null are both sent as -1 and arrive as null, as does the unknown id 2002.
    /// </summary>
    [Fact]
    public void TheAttackerIsResolvedOnTheReceivingSide()
    {
        var shooter = new GameObject("Shooter").Transform;
        var stranger = new GameObject("Stranger").Transform;
        relay.views[1001] = shooter;
        var arrived = new List<Transform?>();
        health.OnReceiveDamage += hit => arrived.Add(hit.from);
        foreach (var from in new[] { shooter, stranger, null })
            health.GiveDamage(Shot(1) with { from = from });
        health.RpcGetHitToAllClients(new DamageInfoRpc(Shot(1), 2002), 90, relay.masterActorNumber);
        Assert.Equal([shooter, null, null, null], arrived);
        Assert.Equal([1001, -1, -1], relay.sentToMaster.Select(r => r.idFrom));
    }

    /// <summary>
    /// Without the master's answer nothing changes locally: the request is recorded, but hit points
    /// and events wait for the result.
    /// </summary>
    [Fact]
    public void OnAClientThatIsNotMasterTheHitOnlyTravels()
    {
        relay.isMasterClient = false;
        relay.masterActorNumber = 2;
        health.GiveDamage(Shot(10));
        Assert.Equal(100, health.Hp);
        Assert.Single(relay.sentToMaster);
        Assert.Empty(journal);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the rest valid. The last two numbers are the hit points
    /// in the result and the sender, where 1 is the master.
    /// </summary>
    public static TheoryData<string, DamageInfoRpc, int, int> RefusedResults => new()
    {
        { "not from the master", new DamageInfoRpc(Shot(10), -1), 90, 2 },
        { "negative damage", new DamageInfoRpc(-50, 0, 3, 2, -1, Vector3.Zero), 100, 1 },
        { "unknown kind", new DamageInfoRpc(10, 0, 3, 9, -1, Vector3.Zero), 90, 1 },
        { "negative hit points", new DamageInfoRpc(Shot(10), -1), -5, 1 },
    };

    [Theory, MemberData(nameof(RefusedResults))]
    public void RpcGetHitToAllClients_DropsWhatTheMasterDidNotDecide(string why, DamageInfoRpc rpc, int currentHp, int sender)
    {
        health.RpcGetHitToAllClients(rpc, currentHp, sender);
        Assert.True(health.Hp == 100 && journal.Count == 0, why);
        Assert.True(Logs.Contains(LogLevel.Warning, "Health: "), why);
    }

    [Fact]
    public void RpcGetHit_IsDecidedOnlyByTheMasterAndNeverHeals()
    {
        // This call runs as master and fails on its negative damage. The next one carries a valid
        // hit but is refused because the client is no longer master.
        health.RpcGetHit(new DamageInfoRpc(-50, 0, 3, 2, -1, Vector3.Zero));
        relay.isMasterClient = false;
        health.RpcGetHit(new DamageInfoRpc(Shot(10), -1));
        Assert.Equal(100, health.Hp);
        Assert.Empty(relay.sentToAll);
        Assert.True(Logs.Contains(LogLevel.Warning, "malformed hit"));
        Assert.True(Logs.Contains(LogLevel.Warning, "not the master"));
    }

    /// <summary>
    /// 5 - int.MaxValue stops at 0. int.MaxValue minus a negative number would overflow 32 bits and
    /// wrap round, so it has to stay at the maximum.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 90)]
    [InlineData(5, int.MaxValue, 0)]
    [InlineData(int.MaxValue, -1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MinValue, int.MaxValue)]
    public void ApplyDamage_ClampsWithinThirtyTwoBits(int hp, int damage, int hpAfter)
    {
        // The maximum is raised first, so that the cap on hit points is int.MaxValue itself.
        health.RpcSyncMaxHealth(int.MaxValue, hp);
        health.ApplyDamage(new DamageInfo { damage = damage });
        Assert.Equal(hpAfter, health.Hp);
    }

    /// <summary>
    /// Accepted values run from 1 to the maximum of 100 and may lower or raise health. 0, 101 and a
    /// value from sender 2, who is not the controller, leave it at 60.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5)]
    [InlineData(80, 1, 80)]
    [InlineData(0, 1, 60)]
    [InlineData(101, 1, 60)]
    [InlineData(80, 2, 60)]
    public void ChangeHealth_TakesOnlyTheControllersValuesWithinRange(int value, int sender, int hpAfter)
    {
        health.RpcSyncMaxHealth(100, 60);
        health.ChangeHealth(value, sender);
        Assert.Equal(hpAfter, health.Hp);
    }

    /// <summary>
    /// Sender 2 and NaN both leave the rate at its starting value of 10.
    /// </summary>
    [Theory]
    [InlineData(4f, 1, 4f)]
    [InlineData(4f, 2, 10f)]
    [InlineData(float.NaN, 1, 10f)]
    public void RpcSyncHpRegen_TakesOnlyTheControllersFiniteRate(float value, int sender, float rate)
    {
        health.RpcSyncHpRegen(value, sender);
        Assert.Equal(rate, health.RegenPerSecond);
    }

    /// <summary>
    /// Returns the hit points after each frame of 0.25 s, so four entries cover one second.
    /// </summary>
    private List<int> RunFrames(int frames)
    {
        var hps = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            Tick(1, 0.25f);
            hps.Add(health.Hp);
        }
        return hps;
    }

    private void StartHurt()
    {
        health.regenerateHp = true;
        health.RpcSyncMaxHealth(100, 50);
        // Drops whatever the setup raised, so the journal holds only regeneration events.
        journal.Clear();
    }

    /// <summary>
    /// Health stays at 50 for five frames, rises by 10 in the sixth and again six frames later. The
    /// start event is raised anew before each step.
    /// </summary>
    [Fact]
    public void Regeneration_StepsOneFrameAfterTheDelayThenEveryStep()
    {
        StartHurt();
        Assert.Equal([50, 50, 50, 50, 50, 60, 60, 60, 60, 60, 60, 70], RunFrames(12));
        Assert.Equal(["regen starts", "hp 60", "regen starts", "hp 70"], journal);
    }

    /// <summary>
    /// Two causes give a step of nothing: regeneration is disabled, or a rate of 0.5 comes to less
    /// than one whole point. The cycle still runs, with two start events in 12 frames as in a
    /// normal run.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(0.5f, false)]
    public void Regeneration_WorthNothingKeepsCyclingWithoutRaisingHp(float regenPerSec, bool disabled)
    {
        StartHurt();
        health.regenPerSec = regenPerSec;
        health.DisableHpRegen(disabled);
        Assert.All(RunFrames(12), hp => Assert.Equal(50, hp));
        Assert.Equal(2, journal.Count(l => l == "regen starts"));
    }

    /// <summary>
    /// At full health, or on an object owned by another client, even the timer must stay at 0.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(50, false)]
    public void Regeneration_StandsStillAtFullHpOrOnAnotherOwnersObject(int hp, bool isMine)
    {
        StartHurt();
        health.Hp = hp;
        relay.isMine = isMine;
        RunFrames(8);
        Assert.Equal(0, health.Timer);
        Assert.DoesNotContain("regen starts", journal);
    }

    [Fact]
    public void Regeneration_UnderADebuffOnlyRunsTheTimer()
    {
        StartHurt();
        health.HasDebuff = true;
        Assert.All(RunFrames(8), hp => Assert.Equal(50, hp));
        // Eight frames last 2000 ms, yet the timer stops at 1000 and no step follows while the
        // debuff holds.
        Assert.Equal(1000, health.Timer);
        Assert.True(health.DebuffRegenerate);
    }

    [Fact]
    public void StartHealthRegen_OnTheMasterRaisesTheEventNextFrameAndStepsAfter()
    {
        StartHurt();
        health.StartHealthRegen();
        // The call skips the delay: the first frame raises the event and the second adds the
        // points, where a normal run needs six frames.
        Assert.Equal([50, 60], RunFrames(2));
        Assert.Equal(["regen starts", "hp 60"], journal);
        relay.isMasterClient = false;
        health.StartHealthRegen();
        Assert.Equal(0, health.Timer);
    }

    /// <summary>
    /// Death is raised once per life, so the second "death 100" appears only because ResetObj made
    /// the target alive again.
    /// </summary>
    [Fact]
    public void ResetObj_RestoresFullHpAndAllowsAnotherDeath()
    {
        health.GiveDamage(Shot(100));
        health.ResetObj();
        Assert.Equal(100, health.Hp);
        Assert.True(health.IsAlive);
        health.GiveDamage(Shot(100));
        Assert.Equal(2, journal.Count(l => l == "death 100"));
    }

    /// <summary>
    /// There is no local fallback: without a relay component the hit throws instead of being
    /// applied.
    /// </summary>
    [Fact]
    public void AHealthWithoutItsRelayCannotBeHit()
    {
        var lonely = new GameObject("Lonely").AddComponent<TestHealth>();
        Assert.Throws<InvalidOperationException>(() => lonely.GiveDamage(Shot(1)));
    }
}
