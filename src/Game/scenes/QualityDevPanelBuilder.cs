using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes;

/// <summary>The map's developer panel for trying the quality levels by hand; O shows or hides it.</summary>
internal static class QualityDevPanelBuilder
{
    public static UIQualityManager? Build()
    {
        if (!Application.IsDevelopmentBuild)
            return null;
        var canvas = UiBuilder.Canvas("QualityDevCanvas");
        canvas.sortingOrder = 99;
        // under the top bar, with room below for the list to open
        var panel = UiBuilder.Panel("QualityDevPanel", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 96f), UiBuilder.PanelColor,
            new Vector2(0f, 240f));
        var title = UiBuilder.Label("Title", panel.Transform, 18f, TextAnchor.UpperLeft, UiBuilder.Pale);
        title.Text = "Quality";
        RectTransform.Of(title.GameObject).Stretch(14f, 8f, 14f, 60f);
        var row = UiBuilder.Element("Row", panel.Transform, new Vector2(0.5f, 1f), new Vector2(280f, 44f), new Vector2(0f, -62f));
        var manager = canvas.GameObject.AddComponent<UIQualityManager>();
        manager.canvas = canvas;
        manager.dpQuality = MenuWidgets.Dropdown("DevQuality", row.Transform);
        canvas.Enabled = false;
        return manager;
    }
}
