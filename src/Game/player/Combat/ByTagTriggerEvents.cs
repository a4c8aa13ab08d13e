/*
 * Compares the tag of each entering or leaving collider with targetTag and raises the inherited
 * event on a match; the tag is looked up anew each time, so targetTag can change at run time.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player.Combat;

/// <summary>Passes on only colliders that carry one tag.</summary>
public sealed class ByTagTriggerEvents : TriggerEvents
{
    public GameTags targetTag = GameTags.Player;

    protected override void Enter(Collider other)
    {
        if (other.CompareTag(TagConverter.GetTag(targetTag)))
            RaiseEnter(other);
    }

    protected override void Exit(Collider other)
    {
        if (other.CompareTag(TagConverter.GetTag(targetTag)))
            RaiseExit(other);
    }
}
