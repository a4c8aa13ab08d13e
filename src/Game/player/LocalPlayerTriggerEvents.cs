using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player;

/// <summary>
/// A trigger relay that passes on only the local player, so other players' characters never stream or switch this client's districts.
/// The body of the vehicle he drives counts as him, so he crosses districts and reaches places at the wheel.
/// </summary>
public sealed class LocalPlayerTriggerEvents : TriggerEvents
{
    /// <summary>Whether the collider belongs to this client's own character.</summary>
    public static bool IsLocalPlayer(Collider other) => Weapons.LocalPlayerCharacter.Is(other.Transform);

    /// <summary>Whether the collider is the body of the vehicle the local player sits in.</summary>
    public static bool IsLocalPlayersVehicle(Collider other) =>
        !other.isTrigger && PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>()?.Vehicle is { } body && body.Alive()
        && other.Transform.Root == body.Transform.Root;

    protected override bool Passes(Collider other) => IsLocalPlayer(other) || IsLocalPlayersVehicle(other);
}
