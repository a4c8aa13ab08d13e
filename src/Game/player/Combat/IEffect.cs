/*
 * Lets EffectsCollector index effects by Type and run them by tag.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Combat;

public interface IEffect
{
    EffectTag Type { get; }

    void RunEffect(Transform? target);
}
