/*
 * Lets a test choose the moment an attack starts and ends by raising the events itself; without a
 * subscriber a call does nothing.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Tests.Player.Weapons;

/// <summary>The character's attack clip events, raised by hand.</summary>
internal sealed class FakeAttackEvents : Component, IMeleeAttackEvents
{
    public event Action? OnMeleeAttackStart;
    public event Action? OnMeleeAttackEnd;

    public void BeginAttack() => OnMeleeAttackStart?.Invoke();

    public void EndAttack() => OnMeleeAttackEnd?.Invoke();
}
