/*
 * Assembles the main menu's multiplayer objects and starts a chosen map. Build puts the settings,
 * connection, lobby and panel components on one holder, wires them together and returns the lobby,
 * which the caller later passes to Play. Whether a realtime service exists decides both halves:
 * with it, status panels are built and Play goes through OnQuickJoin; without it, Play loads the
 * map directly.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.Multiplayer;

/// <summary>The main menu's multiplayer: the connection keeper, the room settings, the lobby and its status panels.</summary>
public static class LobbyMenuBuilder
{
    public static LobbyController Build(Transform root, GameObject startPanel, LoadingScreenController? loadingScreen = null)
    {
        var holder = new GameObject("Lobby", root);
        // The holder stays inactive until the fields are filled, because LobbyPanelsController
        // subscribes in Awake only if its lobbyController is already set.
        holder.SetActive(false);
        holder.AddComponent<MultiplayerSettings>();
        holder.AddComponent<NetworkController>();
        var lobby = holder.AddComponent<LobbyController>();
        var panels = holder.AddComponent<LobbyPanelsController>();
        panels.lobbyController = lobby;
        panels.startPanel = startPanel;
        panels.loadingScreenController = loadingScreen;
        // Without a service these panel fields stay null, which LobbyPanelsController tolerates.
        if (NetworkController.HasService)
        {
            panels.connectingPanel = StatusPanel("ConnectingPanel", root, "Splash_Connecting");
            panels.quickJoinPanel = StatusPanel("QuickJoinPanel", root, "Lobby_JoiningRoom");
            panels.creatingRoomProcessingPanel = StatusPanel("CreatingRoomPanel", root, "Lobby_CreatingRoom");
            RegionLabel(root);
        }
        holder.SetActive(true);
        return lobby;
    }

    /// <summary>Play for a map: through the lobby when a realtime service is there, else straight into the offline room.</summary>
    public static void Play(LobbyController lobby, SceneName map)
    {
        if (NetworkController.HasService)
        {
            lobby.OnQuickJoin(map);
            return;
        }
        // The loading screen is requested before the load begins, so it is up when the map starts
        // loading.
        lobby.ShowFirstLoadingScreenToGame();
        lobby.LaunchOffline(map);
    }

    private static void RegionLabel(Transform root)
    {
        var holder = UiBuilder.Element("RegionInfo", root, new Vector2(0f, 1f), new Vector2(320f, 36f), new Vector2(180f, -28f));
        var label = UiBuilder.Label("Text", holder.Transform, 20f, TextAnchor.MiddleLeft, UiBuilder.Pale);
        holder.AddComponent<NetworkServerInfoDisplayer>().infoText = label;
    }

    private static GameObject StatusPanel(string name, Transform root, string key)
    {
        // The status panels share this one position, so two shown together would overlap.
        var panel = UiBuilder.Panel(name, root, new Vector2(0.5f, 1f), new Vector2(420f, 64f), UiBuilder.PanelColor, new Vector2(0f, -120f));
        // The panel only informs, so it must not catch clicks meant for the menu beneath it.
        panel.raycastTarget = false;
        UiBuilder.LocalizedLabel("Text", panel.Transform, key, 26f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
