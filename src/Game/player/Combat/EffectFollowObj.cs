/*
 * Adds following to EffectBase: a run stores its target and each Update moves the effect to the
 * target's position plus offset. Disabling forgets the target.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Combat;

/// <summary>An effect that stays at a moving target.</summary>
public sealed class EffectFollowObj : EffectBase
{
    public Vector3 offset;
    public Transform? followedTarget;

    public override void RunEffect(Transform? target)
    {
        // A run without a target keeps the one already followed.
        if (target is not null)
            followedTarget = target;
        base.RunEffect(target);
    }

    protected override void Update()
    {
        if (followedTarget.Alive())
            Transform.Position = followedTarget.Position + offset;
    }

    protected override void OnDisable() => followedTarget = null;
}
