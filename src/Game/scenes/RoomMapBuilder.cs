using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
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
        var text = UiBuilder.LocalizedLabel("Text", panel.Transform, "Room_Reconnecting", 28f, TextAnchor.MiddleRight, UiBuilder.Pale);
        RectTransform.Of(text.GameObject).Stretch(0f, 0f, 150f, 0f);
        // the dots have a label of their own, since the localised text arrives after they read their base text
        var dots = new GameObject("Dots", panel.Transform).AddComponent<PlainText>();
        RectTransform.Of(dots.GameObject).Stretch(310f, 0f, 0f, 0f);
        dots.fontSize = 28f;
        dots.alignment = TextAnchor.MiddleLeft;
        dots.color = UiBuilder.Pale;
        dots.GameObject.AddComponent<LoadingDotsInText>();
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
