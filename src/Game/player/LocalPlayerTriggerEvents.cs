using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>A trigger relay that passes on only the local player, so other players' characters never stream or switch this client's districts.</summary>
public sealed class LocalPlayerTriggerEvents : TriggerEvents
{
    /// <summary>Whether the collider belongs to this client's own character.</summary>
    public static bool IsLocalPlayer(Collider other) => Weapons.LocalPlayerCharacter.Is(other.Transform);

    protected override bool Passes(Collider other) => IsLocalPlayer(other);
}
