using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>One hit on an enemy as applied on this client, handed to the registry and everyone listening to it.</summary>
public record struct ZombieHitInfo
{
    public EnemyType zombieType;
    public Transform? zombie;
    public int zombieId;
    public Transform? from;
    public DamageInfo damageInfo;
    public bool killingBlow;
    public bool wasHeadshot;
    public int reward;
}
