/*
 * Adds up the damage whose source is the local player's transform and turns it into a reward share
 * when the enemy dies. Awake hooks both steps to EnemyStats events and OnDestroy unhooks them, so
 * the subscriptions outlast a disable while the damage sum does not.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Counts the local player's damage on this enemy and, at its death, gives him his share of the reward.</summary>
public sealed class KillRewardsGiver : Component
{
    public const int PenaltyFreeLevelGap = 2;

    public bool areRewardsShared = true;
    private EnemyLootController? lootController;
    private EnemyStats enemyStats = null!;
    private float damageFromLocalPlayer;

    public float DamageFromLocalPlayer => damageFromLocalPlayer;

    protected override void Awake()
    {
        lootController = GetComponent<EnemyLootController>();
        enemyStats = GetComponent<EnemyStats>() ?? throw new InvalidOperationException($"{Name} has no EnemyStats");
        enemyStats.OnReceiveDamage += AddLocalDamage;
        enemyStats.OnDeath += GiveRewards;
    }

    protected override void OnDestroy()
    {
        enemyStats.OnReceiveDamage -= AddLocalDamage;
        enemyStats.OnDeath -= GiveRewards;
    }

    protected override void OnDisable() => damageFromLocalPlayer = 0f;

    public void AddLocalDamage(DamageInfo damageInfo)
    {
        var local = PlayerNetwork.LocalPlayerInstance?.Transform;
        if (local.Alive() && damageInfo.from == local)
            damageFromLocalPlayer += damageInfo.damage;
    }

    /// <summary>
    /// Damage of 30 against a MaxHp of 120 gives 0.25; the clamp holds sums above MaxHp at a full
    /// share.
    /// </summary>
    public float GetShareMultiplier() =>
        areRewardsShared ? Math.Clamp(damageFromLocalPlayer / enemyStats.MaxHp, 0f, 1f) : 1f;

    public void GiveRewards(DamageInfo killingBlowInfo)
    {
        if (PlayerSave.Instance is not { } save)
            return;
        var share = GetShareMultiplier();
        var asset = enemyStats.ScalableZombieStats;
        var gap = save.Level - enemyStats.DifficultyLevel;
        // At player level 10 a level 8 enemy (gap 2) pays in full, while for a level 7 one (gap 3)
        // the share is multiplied by the curve's value at 3. The loot estimate below gets the
        // reduced share too.
        if (gap > PenaltyFreeLevelGap)
            share *= asset.rewardsPenaltyCurve.Evaluate(gap);
        // Read before the rewards are added, so that the log can show both sides.
        var (experience, gold) = (save.Experience, save.CurrencyBasic);
        asset.AddKillRewards(share, enemyStats.DifficultyLevel);
        Log.Info("KillRewardsGiver: {0} gives share {1:0.00}, experience {2} -> {3}, gold {4} -> {5}", Name, share, experience, save.Experience,
            gold, save.CurrencyBasic);
        lootController?.EstimateLoot(enemyStats.DifficultyLevel, share);
    }
}
