using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Multiplayer;

namespace Hollowtown.Game.Scenes;

/// <summary>What a map's logic scene needs to stay in its room: the connection manager with its panel and the property updaters.</summary>
public static class RoomMapBuilder
{
    public static void Build(Transform root)
    {
        var holder = new GameObject("Room", root);
        holder.SetActive(false);
        holder.AddComponent<InGameConnectionManager>().reconnectingPanel = ReconnectingPanel();
        holder.AddComponent<PlayerCustomPropertiesUpdater>();
        holder.AddComponent<RoomCustomPropertiesUpdater>();
        holder.SetActive(true);
    }

    /// <summary>Over the HUD while the connection is being won back.</summary>
    private static GameObject ReconnectingPanel()
    {
        var canvas = UiBuilder.Canvas("RoomCanvas");
        canvas.sortingOrder = 20;
        var panel = UiBuilder.Panel("ReconnectingPanel", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(460f, 80f), UiBuilder.PanelColor);
        panel.raycastTarget = false;
        UiBuilder.LocalizedLabel("Text", panel.Transform, "Room_Reconnecting", 28f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
