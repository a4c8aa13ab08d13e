using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Combat;

/// <summary>The HUD's pooled overlays anchored to players: a plate taken for a player and given back.</summary>
public interface IPlayerInfoOverlay
{
    void ShowPlayerInfo(Transform player, int actorNumber);

    void RemovePlayerInfo(Transform player);
}
