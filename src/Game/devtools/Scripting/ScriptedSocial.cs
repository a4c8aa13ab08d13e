using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Online;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.UI.Palette;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.DevTools.Scripting;

/// <summary>Script steps between two players of a room: a friendship made through the database, and what a name plate shows.</summary>
public static class ScriptedSocial
{
    public static readonly string[] FriendActions = ["request", "accept"];
    private static readonly string[] plateKinds = ["friend", "stranger"];

    /// <summary>"request" asks every other room player for friendship; "accept" takes every pending request. False while there is nobody to ask or nothing to take.</summary>
    public static bool TryFriends(string action)
    {
        if (CloudDatabase.Instance is not { } database)
            return false;
        if (action == "request")
        {
            var others = RealtimeNetwork.CurrentRoom?.Players.Values.Where(p => !p.IsLocal).Select(p => p.NickName).ToList() ?? [];
            foreach (var nickname in others)
                database.AddFriendRequest(nickname);
            return others.Count > 0;
        }
        var requests = FriendsPanel.Instance?.FriendsMonitor?.UserFriendsRequestList.ToList() ?? [];
        foreach (var userId in requests)
            database.FriendRequestAccept(userId);
        return requests.Count > 0;
    }

    public static bool IsRoomCount(string argument) => int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>Whether the menu's lobby lists that many rooms with players in them, so that Play has the list to choose from.</summary>
    public static bool TryCountRooms(string argument) =>
        EngineObject.FindFirstObjectByType<LobbyController>() is { RoomList: { } rooms }
        && rooms.Count(room => room.PlayerCount > 0) == int.Parse(argument, NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>A plate kind, with the level the plate must show after a colon: "friend", "stranger:2".</summary>
    public static bool IsPlateArgument(string argument)
    {
        var parts = argument.Split(':');
        return plateKinds.Contains(parts[0]) && (parts.Length == 1 || parts.Length == 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out _));
    }

    /// <summary>
    /// Once a shown plate wears the colour of that kind (and shows the level, when one is given), logs what it shows beside
    /// what the local player is; false until then.
    /// </summary>
    public static bool TryLogPlate(string argument)
    {
        var parts = argument.Split(':');
        var kind = parts[0];
        var level = parts.Length > 1 ? parts[1] : null;
        if (UnitInfoViewManager.Instance is not { } overlays || EngineObject.FindFirstObjectByType<ColorPaletteController>() is not { } palette)
            return false;
        var wanted = kind == "friend" ? palette.ColorPalette.MapFriend : palette.ColorPalette.MapOther;
        foreach (var info in overlays.PlayerInfoPanels.Values)
        {
            var plate = info.RectTransform.GameObject.GetComponent<PlayerInfoAboveHeadUI>();
            if (plate?.levelText is not { } shown || plate.nicknameText is null || plate.healthSlider is null || info.CanvasGroup is not { alpha: > 0f }
                || shown.color != wanted || level is not null && shown.Text != level)
                continue;
            var local = PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>()?.playerHealth;
            Log.Info("Script: plate {0}, level {1}, health {2}, {3}; local {4}, level {5}, health {6}", plate.nicknameText.Text, shown.Text,
                Fraction(plate.healthSlider.Value), kind, RealtimeNetwork.LocalPlayer?.NickName ?? "", PlayerSave.Instance?.Level ?? 0,
                Fraction(local is { MaxHp: > 0 } ? (float)local.Hp / local.MaxHp : 0f));
            return true;
        }
        return false;
    }

    private static string Fraction(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
