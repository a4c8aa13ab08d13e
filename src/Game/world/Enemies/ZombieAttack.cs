using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// The base of an enemy's attack. It runs on every client so every copy animates; only the client that owns the
/// target deals the damage, through the target's own health.
/// </summary>
public abstract class ZombieAttack : Component
{
    public int difficultyLevel;
    public float defaultCooldownOnFirstAttack = 0.5f;
    protected float timeToFirstAttack;
    protected IEnemyStats zombieStats = null!;
    private EnemyStats? enemyStats;

    public abstract event Action? OnAttackEnd;

    public float DefaultCooldownOnFirstAttack => defaultCooldownOnFirstAttack;

    public abstract bool CanAttack(Vector3 targetPosition);

    public abstract void Attack(Health target);

    public abstract void StopAttack();

    protected override void Awake()
    {
        zombieStats = GetComponent<IEnemyStats>() ?? throw new InvalidOperationException($"{Name} has no enemy stats");
        enemyStats = zombieStats as EnemyStats;
    }

    protected override void Start() => PrepareForFirstAttack();

    public void PrepareForFirstAttack() => timeToFirstAttack = defaultCooldownOnFirstAttack;

    /// <summary>False while the first-attack delay still runs (it runs only while asked, that is while in reach).</summary>
    public virtual bool IsOnAttackCooldown()
    {
        if (timeToFirstAttack <= 0f)
            return true;
        timeToFirstAttack -= Time.DeltaTime;
        return false;
    }

    public float CalculateHorizontalDistance(Vector3 target)
    {
        var own = Transform.Position;
        return Vector3.Distance(own, new Vector3(target.X, own.Y, target.Z));
    }

    /// <summary>The hit on the local player, stronger when the enemy is far above his published level.</summary>
    public virtual DamageInfo CreateDamage(int damage)
    {
        var gap = difficultyLevel - PlayerCustomPropertiesController.GetLevel(RealtimeNetwork.LocalPlayer);
        return new DamageInfo
        {
            damage = LevelGapDamage.Dealt(damage, gap, enemyStats?.scalableEnemyStats?.difficultyIncreaseCurve),
            from = Transform,
            byItemId = -1,
            damageType = DamageType.Unknown,
        };
    }

    /// <summary>Only the target's own client sends damage, so a hit is dealt once however many clients watch it.</summary>
    protected static bool OwnsTarget(Health? target) => target.Alive() && NetworkObject.Of(target.Transform) is not { IsMine: false };
}
