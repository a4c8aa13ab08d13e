/*
 * Keeps an enemy's health and level stats in step across the room. Setting DifficultyLevel reads
 * the level's values from the stats asset and refills the health. A hit starts in GiveDamage on
 * the attacker's client, which works out the final damage and sends it through RPCGetHit to all
 * clients. Each client checks and applies it, and the owner then sends its own health through
 * SyncHealth, which overrides what the others worked out.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using RoomPlayer = Hollowtown.Services.Realtime.Client.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// An enemy's hit points and the stats of its level. The attacker's client scales a hit and sends it to every
/// client; each applies it and the master answers with the resulting health.
/// </summary>
public sealed class EnemyStats : Health, IEnemyStats
{
    public const int HighDifficultyLevelDifference = 3;
    public const float HighDifficultyDamageBonusMultiplier = 1.5f;
    public const float HighDifficultyDamageReductionMultiplier = 0.5f;

    public int difficultyLevel;
    public float maxAttackTime = 1f;
    public float movementSpeed = 5f;
    public float walkingSpeed = 2f;
    public float runningSpeed = 3.5f;
    public float attackRange = 1.5f;
    public int attackDamage;
    public Transform? head;
    public ScalableZombieStats? scalableEnemyStats;
    private int prevHp;
    private NetworkObject network = null!;

    public event Action<int>? OnLevelReassignement;
    public event Action? OnEnemyDeath;

    public int DifficultyLevel
    {
        get => difficultyLevel;
        // Assigning a level, even the same one, recalculates the stats and restores full health.
        set
        {
            difficultyLevel = value;
            SetStatsBasedOnLevel(value);
        }
    }

    public int AttackDamage { get => attackDamage; set => attackDamage = value; }
    public float MaxAttackTime { get => maxAttackTime; set => maxAttackTime = value; }
    public float AttackRange { get => attackRange; set => attackRange = value; }
    public float WalkingSpeed { get => walkingSpeed; set => walkingSpeed = value; }
    public float RunningSpeed { get => runningSpeed; set => runningSpeed = value; }
    public float MovementSpeed { get => movementSpeed; set => movementSpeed = value; }
    public Transform? Head => head;
    public int PrevHp => prevHp;

    public ScalableZombieStats ScalableZombieStats =>
        scalableEnemyStats ?? throw new InvalidOperationException($"{Name} has no enemy stats asset and cannot take a level");

    /// <summary>Only the master regenerates enemies; the others hear the result with the next health sync.</summary>
    public override bool IsNetworkConditionToRegenerate => RealtimeNetwork.IsMasterClient;

    protected override void Awake()
    {
        base.Awake();
        network = GetComponent<NetworkObject>() ?? throw new InvalidOperationException($"{Name} has no NetworkObject");
        OnDeath += RaiseEnemyDeath;
    }

    protected override void OnDestroy() => OnDeath -= RaiseEnemyDeath;

    protected override void OnEnable()
    {
        base.OnEnable();
        // An enemy enabled again, as a pooled one is, starts with full health instead of what it
        // had left.
        Hp = MaxHp;
        prevHp = Hp;
    }

    public void SetStatsBasedOnLevel(int level)
    {
        var asset = ScalableZombieStats;
        asset.SetRewardsLevel(level);
        var stats = asset.GetZombieStatsDataByLevel(level);
        // The maximum must be set first, because the refill copies it.
        MaxHp = stats.maxHp;
        Hp = MaxHp;
        // The cast drops the fraction: 12.9 becomes 12.
        attackDamage = (int)stats.attackDamage;
        walkingSpeed = stats.walkingSpeed;
        runningSpeed = stats.runningSpeed;
        // Turns attacks per second into seconds per attack: a speed of 2 gives 0.5 s.
        // EnemyCatalogue refuses a base speed of zero or less.
        maxAttackTime = 1f / stats.attackSpeed;
        // Raised last, so listeners already see the new level's stats.
        OnLevelReassignement?.Invoke(level);
    }

    /// <summary>
    /// The cast comes before the division, which would otherwise be whole-number: 30 of 120 gives
    /// 0.25, not 0.
    /// </summary>
    public float GetHpPercentage() => (float)Hp / MaxHp;

    /// <summary>A hit made by this client's player: level scaling, headshot, then to every client.</summary>
    public override void GiveDamage(DamageInfo damageInfo)
    {
        // The level gap is applied first, so the headshot multiplies the scaled damage: 15 after
        // scaling, times 1.5, gives 22 after truncation.
        damageInfo = ApplyLevelScaling(damageInfo);
        damageInfo = CheckHeadshot(damageInfo);
        if (damageInfo.headshot)
            damageInfo.damage = (int)(damageInfo.headshotMultiplayer * damageInfo.damage);
        // An attacker without a network object, or with a view id of zero, is sent as -1, which
        // receivers accept only from the master.
        var attackerId = NetworkObject.Of(damageInfo.from) is { ViewId: > 0 } attacker ? attacker.ViewId : -1;
        // Nothing is subtracted here; this client also takes the damage off in RPCGetHit. The
        // method is named by a string, so renaming it means changing this too.
        network.Rpc("RPCGetHit", RpcTarget.All, new DamageInfoRpc(damageInfo, attackerId));
    }

    public DamageInfo ApplyLevelScaling(DamageInfo damageInfo)
    {
        // Positive when the enemy is above the player: level 8 against level 5 gives 3.
        var gap = difficultyLevel - PlayerCustomPropertiesController.GetLevel(RealtimeNetwork.LocalPlayer);
        damageInfo.damage = LevelGapDamage.Taken(damageInfo.damage, gap, scalableEnemyStats?.difficultyIncreaseCurve);
        return damageInfo;
    }

    protected override DamageInfo CheckHeadshot(DamageInfo damageInfo)
    {
        // Only a hit on the head's own transform counts. The flag is set but never cleared, so a
        // headshot marked earlier stays one.
        if (head.Alive() && damageInfo.hit is { } hit && hit.Transform == head)
            damageInfo.headshot = true;
        return damageInfo;
    }

    /// <summary>
    /// Every client applies the hit. The attacker named must be the sender's own object (a hit without one comes
    /// from the master), so nobody can credit a kill to another player.
    /// </summary>
    [RemoteCall]
    private void RPCGetHit(DamageInfoRpc rpc, RpcInfo info)
    {
        // The check comes before any change, so a dropped hit leaves health and regeneration as
        // they were.
        if (!rpc.IsValid || !IsAttackerOf(rpc.idFrom, info.Sender))
        {
            Log.Warning("EnemyStats: hit on {0} from {1} dropped", Name, info.Sender.ActorNumber);
            return;
        }
        var hit = new DamageInfo(rpc, rpc.idFrom >= 0 ? NetworkObject.FindTransform(rpc.idFrom) : null);
        ApplyDamage(hit);
        // A hit sets the regeneration timer back to zero.
        timeToRegen = 0f;
        if (network.IsMine)
            network.Rpc("SyncHealth", RpcTarget.Others, Hp);
        // Once death has been called, the hit events no longer run.
        if (!deathCalled)
            RunHitEvents(hit);
    }

    [RemoteCall]
    private void SyncHealth(int health, RpcInfo info)
    {
        // The range is judged by this client's MaxHp, so both sides need the same level for a high
        // value to be accepted.
        if (!network.IsFromController(info) || health < 0 || health > MaxHp)
        {
            Log.Warning("EnemyStats: health sync of {0} from {1} dropped", Name, info.Sender.ActorNumber);
            return;
        }
        Hp = health;
    }

    private static bool IsAttackerOf(int attackerViewId, RoomPlayer sender)
    {
        // A hit without an attacker can come only from the master; otherwise the sender must
        // control the named view, and an unknown view fails.
        if (attackerViewId < 0)
            return sender.IsMasterClient;
        return RealtimeNetwork.GetView(attackerViewId) is { } view && view.ControllerActorNumber == sender.ActorNumber;
    }

    private void RaiseEnemyDeath(DamageInfo killingBlow) => OnEnemyDeath?.Invoke();
}
