using Hollowtown.Services.Realtime;
using RoomPlayer = Hollowtown.Services.Realtime.Client.Player;

namespace Hollowtown.Game.Core;

/// <summary>The facts each client publishes about its player in the room: level, menu open, paused, watching an advert.</summary>
public static class PlayerCustomPropertiesController
{
    public const string PropertyLevelName = "LVL";
    public const string PropertyPlayerInMenu = "INM";
    public const string PropertyPlayerPaused = "P";
    public const string PropertyPlayerWatchingAd = "AD";

    private static readonly Dictionary<string, object?> localProperties = [];

    /// <summary>The local player's own table, kept while outside a room and published on joining.</summary>
    public static IReadOnlyDictionary<string, object?> LocalProperties => localProperties;

    public static Dictionary<string, object?> CreateCustomProperties() => new()
    {
        [PropertyLevelName] = CurrentLevel,
        [PropertyPlayerInMenu] = false,
        [PropertyPlayerPaused] = false,
    };

    /// <summary>Publishes level, menu and pause; the service merges it, so the advert flag keeps its value.</summary>
    public static void UpdateCustomProperties()
    {
        var set = CreateCustomProperties();
        foreach (var (key, value) in set)
            localProperties[key] = value;
        RealtimeNetwork.LocalPlayer?.SetCustomProperties(set);
    }

    public static void SetProperty(string key, object? value)
    {
        localProperties[key] = value;
        PublishLocalProperties();
    }

    /// <summary>Sends the whole local table, as on joining a room.</summary>
    public static void PublishLocalProperties() => RealtimeNetwork.LocalPlayer?.SetCustomProperties(localProperties);

    public static void SetPlayerOpenedMenu(bool value) => SetProperty(PropertyPlayerInMenu, value);

    public static void SetPlayerPaused(bool value) => SetProperty(PropertyPlayerPaused, value);

    public static void SetPlayerWatchingAd(bool value) => SetProperty(PropertyPlayerWatchingAd, value);

    /// <summary>
    /// The player's published level. Without one, the local player counts at his record's level and a remote
    /// player at level 1, so level gaps stay defined before the first publish arrives.
    /// </summary>
    public static int GetLevel(RoomPlayer? player)
    {
        if (player is not null && player.CustomProperties.TryGetValue(PropertyLevelName, out var value) && value is int level)
            return level;
        return player is null || player.IsLocal ? CurrentLevel : 1;
    }

    public static bool GetPlayerPropertyBool(RoomPlayer? player, string key) =>
        player is not null && player.CustomProperties.TryGetValue(key, out var value) && value is true;

    public static bool GetPlayerOpenedMenu(RoomPlayer? player) => GetPlayerPropertyBool(player, PropertyPlayerInMenu);

    public static bool GetPlayerPaused(RoomPlayer? player) => GetPlayerPropertyBool(player, PropertyPlayerPaused);

    public static bool GetPlayerWatchingAd(RoomPlayer? player) => GetPlayerPropertyBool(player, PropertyPlayerWatchingAd);

    private static int CurrentLevel => PlayerSave.Instance?.Level ?? 1;
}
