using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>The cone of a shotgun: the distinct targets in front of the muzzle that share the shot's hit.</summary>
public sealed class ShotgunBehavior : Component
{
    public float range = 5f;
    /// <summary>The full cone angle in degrees.</summary>
    public float angle = 30f;
    public int damageIgnoreMask = Layers.AllMask;
    private Vector3 cachedBoxSize;
    private readonly List<IDamageable> hitObjs = [];

    /// <summary>The targets in the cone toward the point; the list is reused by the next call.</summary>
    public IReadOnlyList<IDamageable> Use(Vector3 at)
    {
        hitObjs.Clear();
        var position = Transform.Position;
        var v = at - position;
        if (v.LengthSquared() <= 0f)
            return hitObjs;
        var direction = Vector3.Normalize(v);
        var hits = Physics.BoxCastAll(position, cachedBoxSize, direction, Rotations.LookRotation(direction), range,
            damageIgnoreMask, QueryTriggerInteraction.Ignore);
        var halfAngle = angle / 2f;
        foreach (var found in hits)
        {
            if (Vectors.Angle(v, found.Point - position) > halfAngle)
                continue;
            var target = found.Collider.GetComponentInParent<IDamageable>();
            if (target is not null && !hitObjs.Contains(target))
                hitObjs.Add(target);
        }
        return hitObjs;
    }

    protected override void Awake()
    {
        var s = MathF.Tan(angle / 2f * MathF.PI / 180f) * range;
        cachedBoxSize = new Vector3(s, s, 0f);
    }

    protected override void Start() => damageIgnoreMask &= ~LayersConverter.GetLayer(LayerType.Player);
}
