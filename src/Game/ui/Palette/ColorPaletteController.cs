using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Online;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.UI.Palette;

/// <summary>Picks a player's colour: the local user's, a friend's or everybody else's.</summary>
public sealed class ColorPaletteController : Component
{
    public ColorPalette colorPalette = ColorPalette.Shared;

    public ColorPalette ColorPalette => colorPalette;

    public Color GetPlayerColor(string playerNickname)
    {
        if (playerNickname == (CloudDatabase.Instance?.UserName ?? ""))
            return colorPalette.MapLocal;
        return IsFriend(playerNickname) ? colorPalette.MapFriend : colorPalette.MapOther;
    }

    public Color GetPlayerColor(PlayerController playerController) =>
        GetPlayerColor(playerController.GetComponent<PlayerNetwork>()?.OwnerActorNumber ?? 0);

    public Color GetPlayerColor(int actorNumber) => GetPlayerColor(RoomPlayers.UserName(actorNumber));

    /// <summary>Whether the character's player is on the friends list.</summary>
    public bool IsFriend(PlayerController playerController) =>
        FriendsPanel.Instance?.IsFriend(playerController.GetComponent<PlayerNetwork>()?.OwnerActorNumber ?? 0) ?? false;

    // without the friends window nobody counts as a friend
    private static bool IsFriend(string nickname) => FriendsPanel.Instance?.IsFriend(nickname) ?? false;
}
