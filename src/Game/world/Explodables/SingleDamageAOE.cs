/*
 * Deals one round of equal damage to the Health components found in a sphere around this object.
 * The target type is turned into a layer mask, first in Awake and again when DamageTargetType is
 * set, and MakeSingleDamageAOE uses that mask for its overlap query. The damage does not fall off
 * with distance.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.World.Explodables;

/// <summary>One blast: every health of the chosen layers within the radius takes the damage once.</summary>
public sealed class SingleDamageAOE : Component
{
    public enum TargetType
    {
        Enemy = 0,
        Player = 1,
        PlayerAndEnemy = 2,
    }

    public float radius = 5f;
    public int damage = 100;
    public DamageType damageType = DamageType.BarrelExplosion;
    /// <summary>
    /// Derived from the target type: Awake and the DamageTargetType setter overwrite it, so a value
    /// written by hand lasts only until the next of them.
    /// </summary>
    public int damageLayerMask;

    private TargetType damageTargetType = TargetType.PlayerAndEnemy;

    public TargetType DamageTargetType
    {
        get => damageTargetType;
        set
        {
            damageTargetType = value;
            SetDamageLayerMask();
        }
    }

    public void SetDamageLayerMask()
    {
        switch (damageTargetType)
        {
            case TargetType.Enemy:
                damageLayerMask = LayersConverter.GetLayer(LayerType.Enemy);
                break;
            case TargetType.Player:
                damageLayerMask = LayersConverter.GetLayer(LayerType.Player);
                break;
            case TargetType.PlayerAndEnemy:
                damageLayerMask = LayersConverter.GetLayer(LayerType.NPC) | LayersConverter.GetLayer(LayerType.Player);
                break;
        }
    }

    /// <summary>The blast, credited to the room player with that actor number; -1 is this client's player.</summary>
    public void MakeSingleDamageAOE(int actorNumberFrom)
    {
        // Built once before the loop, so every target gets the same amount, type and attacker.
        CreateDamageInfo(out var hit, actorNumberFrom);
        // a health with several colliders in range takes the blast once, not once per collider
        var hitOnce = new HashSet<Health>();
        foreach (var collider in Physics.OverlapSphere(Transform.Position, radius, damageLayerMask))
        {
            // Add returns false for a health already in the set, which is what skips its second
            // collider; colliders without a Health are passed over.
            if (collider.GetComponent<Health>() is { } health && hitOnce.Add(health))
                health.GiveDamage(hit);
        }
    }

    public void CreateDamageInfo(out DamageInfo damageInfo, int actorNumber)
    {
        // With local actor 3, an argument of -1 becomes 3 and an argument of 7 stays 7. Without a
        // local player it remains -1.
        var actor = actorNumber == -1 ? RealtimeNetwork.LocalPlayer?.ActorNumber ?? -1 : actorNumber;
        damageInfo = new DamageInfo
        {
            damage = damage,
            byItemId = -1,
            damageType = damageType,
            from = RoomPlayers.TransformByActorNumber(actor),
        };
    }

    protected override void Awake() => SetDamageLayerMask();
}
