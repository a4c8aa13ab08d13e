using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer;

/// <summary>The options of the rooms this client creates and the two room properties the lobby lists: level and map.</summary>
public sealed class MultiplayerSettings : Component
{
    public const string PropertiesLevelName = "LVL";
    public const string PropertiesMapName = "MAP";

    private static readonly SingletonSlot<MultiplayerSettings> slot = new();

    public static MultiplayerSettings? instance => slot.Holder;

    public int maxPlayers = 8;
    public int playerTtl = 5000;
    public int emptyRoomTtl = 5000;
    public RoomOptions defaultRoomOptions = new();

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
            return;
        defaultRoomOptions = new RoomOptions
        {
            IsVisible = true,
            IsOpen = true,
            MaxPlayers = (byte)maxPlayers,
            PlayerTtl = playerTtl,
            EmptyRoomTtl = emptyRoomTtl,
        };
    }

    protected override void OnDestroy() => slot.Release(this);

    public static int GetPlayerLevel() => PlayerSave.Instance?.Level ?? 1;

    public static bool RoomContainsProperties(RoomInfo room) =>
        room.CustomProperties.ContainsKey(PropertiesLevelName) && room.CustomProperties.ContainsKey(PropertiesMapName);

    public static int GetRoomLevel(RoomInfo room) => room.CustomProperties.GetValueOrDefault(PropertiesLevelName) as int? ?? 0;

    public static int GetRoomMap(RoomInfo room) => room.CustomProperties.GetValueOrDefault(PropertiesMapName) as int? ?? -1;

    /// <summary>The room options for a new room of that map, at the player's level; the same object each time.</summary>
    public RoomOptions GetRoomOptions(SceneName scene)
    {
        defaultRoomOptions.CustomRoomProperties = new Dictionary<string, object?>
        {
            [PropertiesLevelName] = GetPlayerLevel(),
            [PropertiesMapName] = (int)scene,
        };
        defaultRoomOptions.CustomRoomPropertiesForLobby = [PropertiesLevelName, PropertiesMapName];
        return defaultRoomOptions;
    }

    /// <summary>The master's update of the room level from its players' levels.</summary>
    public void UpdateCustomRoomProperties() => RoomCustomPropertiesUpdater.UpdateCustomRoomProperties();
}
