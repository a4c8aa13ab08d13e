using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// A damage-over-time zone. Only the client that controls an object inside (the master for enemies, the owner for a
/// player) deals its ticks, so each object is hit once per tick however many clients are in the room.
/// </summary>
public sealed class AOEDamage : Component
{
    public int damegePerTick = 5;
    public float delayBetweenTicks = 0.5f;
    private readonly Dictionary<Transform, float> insideObj = [];

    public IReadOnlyDictionary<Transform, float> InsideObj => insideObj;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<IDamageable>() is not null)
            insideObj.TryAdd(other.Transform, 0f);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetComponent<IDamageable>() is not { } damageable || !insideObj.TryGetValue(other.Transform, out var time))
            return;
        time += Time.DeltaTime;
        if (time > delayBetweenTicks)
        {
            time = 0f;
            if (NetworkObject.Of(other.Transform) is not { IsMine: false })
                damageable.GiveDamage(new DamageInfo { damage = damegePerTick, byItemId = 0, damageType = DamageType.Unknown });
        }
        insideObj[other.Transform] = time;
    }

    protected override void OnTriggerExit(Collider other) => insideObj.Remove(other.Transform);

    // objects destroyed inside the zone never leave it
    protected override void FixedUpdate()
    {
        foreach (var inside in insideObj.Keys)
        {
            if (!inside.Alive())
            {
                insideObj.Remove(inside);
                return;
            }
        }
    }
}
