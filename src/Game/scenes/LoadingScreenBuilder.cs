/*
 * Builds the loading screen's object tree and wires its parts into a LoadingScreenController,
 * which is returned to the caller. BuildOnOwnCanvas makes a canvas with a high sorting order and
 * passes it to Build, while Build alone works on whatever canvas it is given and leaves that
 * canvas's order as it is. The tips line gets a TipsController of its own, which the main
 * controller refers to.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the loading screen: backdrop, logo, tips, description and bar, all hidden until it is shown.</summary>
internal static class LoadingScreenBuilder
{
    /// <summary>Above every other canvas of a scene but the developer panel, so a fade or a window never hides the bar.</summary>
    public const int CanvasSortingOrder = 50;

    private static readonly string[] tipKeys = ["Tip_1", "Tip_2", "Tip_3", "Tip_4", "Tip_5"];

    /// <summary>A loading screen on a canvas of its own that draws over the rest of the scene.</summary>
    public static LoadingScreenController BuildOnOwnCanvas(string canvasName)
    {
        var canvas = UiBuilder.Canvas(canvasName);
        canvas.sortingOrder = CanvasSortingOrder;
        return Build(canvas);
    }

    public static LoadingScreenController Build(Canvas canvas)
    {
        // The root carries the controller and is not hidden at the end; only the visible parts
        // beneath it are.
        var root = new GameObject("LoadingScreen", canvas.Transform);
        RectTransform.Of(root).Stretch();
        var loading = root.AddComponent<LoadingScreenController>();
        loading.loadingMenuDescriptionLocKey = "LoadingMenuDescription";
        loading.loadingGameDescriptionLocKey = "LoadingGameDescription";

        loading.loadingScreenBackground = UiBuilder.Fullscreen("Background", root.Transform, UiBuilder.Backdrop).GameObject;
        var logo = UiBuilder.Element("Logo", root.Transform, new Vector2(0.5f, 0.3f), new Vector2(900f, 100f));
        UiBuilder.Label("Text", logo.Transform, 84f, TextAnchor.MiddleCenter, UiBuilder.Blood, FontStyle.Bold).Text = "HOLLOWTOWN";
        loading.logo = logo;

        var tipBackground = UiBuilder.Panel("Tip", root.Transform, new Vector2(0.5f, 0.6f), new Vector2(900f, 75f), UiBuilder.PanelColor);
        var tips = tipBackground.GameObject.AddComponent<TipsController>();
        tips.tipText = UiBuilder.Label("Text", tipBackground.Transform, 24f, TextAnchor.MiddleCenter, UiBuilder.Pale, FontStyle.Italic);
        // Insets the text by 24 at the left and right, so that a long tip does not touch the edge
        // of its panel.
        RectTransform.Of(tips.tipText.GameObject).Stretch(24f, 0f, 24f, 0f);
        tips.backgroundRect = RectTransform.Of(tipBackground.GameObject);
        // The spread builds a new collection from the keys, so the controller does not hold the
        // shared static array.
        tips.tipsKeyContainter = [.. tipKeys];
        loading.tips = tips;

        loading.descriptionText = UiBuilder.Label("Description", root.Transform, 26f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        RectTransform.Of(loading.descriptionText.GameObject).Place(new Vector2(0.5f, 0.78f), new Vector2(900f, 40f), default, new Vector2(0.5f, 0.5f));

        var bar = UiBuilder.Panel("Bar", root.Transform, new Vector2(0.5f, 0.85f), new Vector2(800f, 14f), new Color(0.2f, 0.2f, 0.22f));
        var slider = bar.GameObject.AddComponent<Slider>();
        // The slider only displays progress, so the player must not be able to drag it.
        slider.interactable = false;
        var fill = new GameObject("Fill", bar.Transform).AddComponent<Image>();
        fill.color = UiBuilder.Blood;
        slider.fillRect = RectTransform.Of(fill.GameObject);
        loading.loadingBar = slider;

        // The parts are hidden one by one rather than through the root, which would switch off the
        // controller along with them. A part added to this screen must join this list, or it shows
        // from the start.
        foreach (var part in new[] { loading.loadingScreenBackground, logo, tipBackground.GameObject, loading.descriptionText.GameObject, bar.GameObject })
            part.SetActive(false);
        return loading;
    }
}
