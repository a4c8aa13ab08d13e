/*
 * Filters the base relay: both overrides test the collider with IsLocalPlayer and call RaiseEnter
 * or RaiseExit only on a match, so other colliders reach neither the code listeners nor the
 * scene-wired ones.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Player.Combat;

/// <summary>Passes on only the local player's character.</summary>
public sealed class LocalPlayerTriggerEvents : TriggerEvents
{
    public static bool IsLocalPlayer(Collider other) =>
        LocalPlayerCharacter.Is(other.Transform) || other.GetComponent<ILocalPlayer>() is { IsLocalPlayer: true };

    protected override void Enter(Collider other)
    {
        if (IsLocalPlayer(other))
            RaiseEnter(other);
    }

    protected override void Exit(Collider other)
    {
        if (IsLocalPlayer(other))
            RaiseExit(other);
    }
}
