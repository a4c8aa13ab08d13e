using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>One hit, copied on every hand-over.</summary>
public record struct DamageInfo
{
    /// <summary>Hit points the hit removes; already multiplied once the hit counts as a headshot.</summary>
    public int damage;
    /// <summary>Weapons put 1.25, enemy attacks leave 0; 1 after a network hand-over.</summary>
    public float headshotMultiplayer;
    public Transform? from;
    /// <summary>The weapon's item id; -1 for enemy attacks.</summary>
    public int byItemId;
    public DamageType damageType;
    public bool headshot;
    public Vector3 hitPosition;
    /// <summary>Present only on the client that cast the ray; never sent.</summary>
    public RaycastHit? hit;

    /// <summary>The hit as it arrives from the network, with the attacker resolved on this client.</summary>
    public DamageInfo(DamageInfoRpc rpc, Transform? from)
    {
        damage = rpc.damage;
        this.from = from;
        byItemId = rpc.idWeapon;
        damageType = (DamageType)rpc.damageType;
        hit = null;
        headshot = rpc.headShot == 1;
        hitPosition = rpc.hitPosition;
        headshotMultiplayer = 1f;
    }
}
