using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;
using RoomPlayer = Hollowtown.Services.Realtime.Client.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Aggro of common enemies: on hit and in sight, optional enrage, clean-up when a player leaves the room.</summary>
public sealed class FodderEnemyAggroController : AggroController
{
    public bool willAlwaysEnrage;
    public (int First, int Second) frameBoundariesTuple = (0, 10);

    public override event Action<Hollowtown.Engine.Transform>? OnAggroTargetChanged { add { } remove { } }

    public Random Random { get; set; } = Random.Shared;

    protected override void Awake()
    {
        base.Awake();
        frameToCheckAggroOn = Random.Next(frameBoundariesTuple.First, frameBoundariesTuple.Second);
        aggroOnSightRange *= aggroOnSightRange;
    }

    protected override void OnEnable() => RealtimeNetwork.AddCallbackTarget(this);

    protected override void OnDisable()
    {
        remainingTargets.Clear();
        currentTarget = null;
        RealtimeNetwork.RemoveCallbackTarget(this);
    }

    public override void OnZombieHit(ZombieHitInfo hitInfo)
    {
        ResetInteractionTime();
        if (hitInfo.damageInfo.from is { } attacker && attacker.IsAlive)
            AggroWithEvents(attacker);
        if (willAlwaysEnrage || enemy.ShouldEnemyEnrage())
            enemy.EnrageEnemy();
    }

    /// <summary>
    /// Drops the fought target and fights the next listed one; with none left the enemy gives up.
    /// </summary>
    public override bool ChangeAggro()
    {
        if (remainingTargets.Count > 0)
            remainingTargets.RemoveAt(0);
        return FightFirstOrLoseAggro();
    }

    public override void OnPlayerLeftRoom(RoomPlayer otherPlayer)
    {
        remainingTargets.RemoveAll(t => NetworkObject.Of(t.Transform)?.View?.OwnerActorNumber == otherPlayer.ActorNumber);
        // idle enemies stay on patrol; only a fight that lost its target moves on
        if (remainingTargets.Count == 0 ? enemy.IsAggroed : remainingTargets[0] != currentTarget)
            FightFirstOrLoseAggro();
    }

    private bool FightFirstOrLoseAggro()
    {
        remainingTargets.RemoveAll(t => !CanAggroToPlayer(t));
        if (remainingTargets.Count == 0)
        {
            LoseAggro();
            return false;
        }
        currentTarget = remainingTargets[0];
        enemy.AggroEnemy(currentTarget.Transform);
        return true;
    }
}
