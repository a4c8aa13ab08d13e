/*
 * Keeps the target list, the current target and the interaction timer that the derived kinds
 * share. Update ages the timer and, on the enemy's turn, calls CheckAggro: an idle enemy goes
 * through SightTest and AggroWithEvents to enemy.AggroEnemy, while a fighting one is handed to the
 * derived ChangeAggro when its target no longer qualifies. Hits arrive through the EnemyHit
 * subscription made in Awake and are answered by the derived OnZombieHit.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using RoomPlayer = Hollowtown.Services.Realtime.Client.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// Decides whom an enemy fights: its list of targets (the first is fought), players noticed in sight, and targets
/// dropped when too far, gone or stale. Decisions run on the master, every tenth frame.
/// </summary>
public abstract class AggroController : Component, IRealtimeCallbacks
{
    public bool enrageOnLowHealth;
    public float enrageThreshold = 0.5f;
    public bool aggroOnSight = true;
    public bool enrageOnSight;
    public float aggroOnSightRange = 20f;
    public float maximumTimeWithoutInteraction = 15f;
    /// <summary>
    /// Compared with a squared distance, so 900 drops a target more than 30 units away.
    /// </summary>
    public float deaggroDistanceFromPlayerSquared = 900f;
    public int aggroCheckFrequency = 10;
    /// <summary>
    /// Has to lie between 0 and aggroCheckFrequency - 1, or the check does not run; differing
    /// values spread the enemies' checks over the frames. The frequency itself must not be zero, as
    /// it is a divisor.
    /// </summary>
    public int frameToCheckAggroOn;
    protected Enemy enemy = null!;
    protected Health? currentTarget;
    protected float timeWithoutInteraction;
    protected List<Health> remainingTargets = [];

    /// <summary>Raised by the kinds that announce their target (bosses); common enemies' targets travel in the stream.</summary>
    public abstract event Action<Transform>? OnAggroTargetChanged;

    public virtual List<Health> RemainingTargets { get => remainingTargets; set => remainingTargets = value; }

    public bool EnrageOnLowHealth => enrageOnLowHealth;

    public float EnrageTreshold => enrageThreshold;

    public Health? CurrentTarget => currentTarget;

    public float TimeWithoutInteraction => timeWithoutInteraction;

    protected override void Awake()
    {
        enemy = GetComponent<Enemy>() ?? throw new InvalidOperationException($"{Name} has no Enemy");
        remainingTargets = [];
        enemy.EnemyHit += OnZombieHit;
    }

    protected override void OnDestroy() => enemy.EnemyHit -= OnZombieHit;

    protected override void Update()
    {
        if (!enemy.IsMine)
            return;
        // Time counts only during a fight, so each fight starts from zero.
        timeWithoutInteraction = enemy.IsAggroed ? timeWithoutInteraction + Time.DeltaTime : 0f;
        if (Time.FrameCount % aggroCheckFrequency == frameToCheckAggroOn)
            CheckAggro();
    }

    public virtual void OnPlayerLeftRoom(RoomPlayer otherPlayer) { }

    public abstract void OnZombieHit(ZombieHitInfo hitInfo);

    public abstract bool ChangeAggro();

    public virtual void AggroZombieNonMaster(Health? target, Vector3 position) { }

    public virtual void OnTargetDeath(DamageInfo damageInfo) { }

    public void ResetInteractionTime() => timeWithoutInteraction = 0f;

    public bool Aggro(Transform target)
    {
        // True is returned only for a newly listed target; one without Health or already listed
        // gives false and changes nothing.
        if (target.GetComponent<Health>() is not { } health || remainingTargets.Contains(health))
            return false;
        remainingTargets.Add(health);
        return true;
    }

    public void AggroWithEvents(Transform target)
    {
        if (!enemy.IsAggroed)
            ChangeAggroWithEvents(target);
    }

    public void ChangeAggroWithEvents(Transform target)
    {
        if (!Aggro(target) || remainingTargets.Count == 0)
            return;
        // The first entry stays the one fought: adding B behind A announces A again.
        currentTarget = remainingTargets[0];
        enemy.AggroEnemy(currentTarget.Transform);
    }

    public virtual void LoseAggro()
    {
        // The enemy's own state, the list and the current target are dropped together; clearing
        // only some would leave CheckAggro with a fight that has no target.
        enemy.LoseAggro();
        remainingTargets.Clear();
        currentTarget = null;
    }

    /// <summary>
    /// Both conditions are needed: an enemy still near its spawn point does not go stale however
    /// long nothing happens.
    /// </summary>
    public virtual bool IsAggroStale() =>
        timeWithoutInteraction >= maximumTimeWithoutInteraction
        && Vector3.DistanceSquared(enemy.SpawnPoint, Transform.Position) > enemy.LeashSquaredToLoseAggro;

    /// <summary>Alive, mortal, and its owner still active in the room.</summary>
    public static bool CanAggroToPlayer(Health? playerHealth)
    {
        if (!playerHealth.Alive() || playerHealth.IsImmortal || !playerHealth.IsAlive)
            return false;
        var view = NetworkObject.Of(playerHealth.Transform)?.View;
        // An object without a network view counts as present, while a view without an owner is
        // refused.
        return view is null || view.Owner is { IsInactive: false };
    }

    /// <summary>
    /// Enemy and player are both measured from the enemy's centre, so a player close by is still
    /// ignored when either has gone too far from it.
    /// </summary>
    public bool CanAggroOnSight(Vector3 vectorFromZombieToPlayer, Health player, bool isPlayerInMenu) =>
        CanAggroToPlayer(player)
        && vectorFromZombieToPlayer.LengthSquared() < aggroOnSightRange
        && Vector3.DistanceSquared(enemy.CentrePosition, Transform.Position) < enemy.LeashSquared
        && Vector3.DistanceSquared(enemy.CentrePosition, player.Transform.Position) < enemy.LeashSquaredToLoseAggro
        && !isPlayerInMenu;

    protected void CheckAggro()
    {
        if (enemy.IsAggroed)
        {
            // The liveness test comes first because the distance test reads the target's
            // transform.
            if (!currentTarget.Alive() || IsAggroStale())
                ChangeAggro();
            else if (Vector3.DistanceSquared(currentTarget.Transform.Position, Transform.Position) > deaggroDistanceFromPlayerSquared
                || !CanAggroToPlayer(currentTarget))
                ChangeAggro();
            return;
        }
        if (aggroOnSight)
            SightTest();
    }

    private void SightTest()
    {
        if (!MultiplayerSetup.HasInstance)
            return;
        // The first player in list order who qualifies is taken, not the nearest; the return below
        // ends the search there.
        foreach (var player in MultiplayerSetup.Instance.PlayerHealths)
        {
            if (!player.Alive())
                continue;
            // The owner is null for a player without a network view, and the menu lookup is given
            // that null.
            var owner = NetworkObject.Of(player.Transform)?.View?.Owner;
            var toPlayer = Transform.Position - player.Transform.Position;
            if (!CanAggroOnSight(toPlayer, player, PlayerCustomPropertiesController.GetPlayerOpenedMenu(owner)))
                continue;
            AggroWithEvents(player.Transform);
            if (enrageOnSight)
                enemy.EnrageEnemy();
            return;
        }
    }
}
