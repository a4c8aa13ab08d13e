using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>A trigger relay that passes on only the local player, so other players' characters never stream or switch this client's districts.</summary>
public sealed class LocalPlayerTriggerEvents : TriggerEvents
{
    protected override bool Passes(Collider other) =>
        PlayerNetwork.LocalPlayerInstance.Alive() && other.Transform.Root == PlayerNetwork.LocalPlayerInstance.Transform;
}
