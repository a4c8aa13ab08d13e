using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Scenes;

/// <summary>The hint that asks a player with effects on him, standing at the campfire, to rest there.</summary>
internal static class CampfireHintBuilder
{
    public const string Key = "Campfire_Hint";
    public const string CanvasName = "CampfireHintCanvas";

    public static FloatingTextController Build(GameObject campfire)
    {
        var canvas = UiBuilder.Canvas(CanvasName);
        canvas.sortingOrder = 11;
        var hint = UiBuilder.Panel("CampfireHint", canvas.Transform, new Vector2(0.5f, 0.62f), new Vector2(560f, 44f), UiBuilder.Backdrop with { A = 0.7f });
        hint.raycastTarget = false;
        var text = UiBuilder.LocalizedLabel("Text", hint.Transform, Key, 22f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        text.raycastTarget = false;
        RectTransform.Of(text.GameObject).Stretch();

        // built switched off, so the hint finds its trigger when it wakes
        var holder = new GameObject("CampfireHintTrigger", campfire.Transform);
        holder.SetActive(false);
        var controller = holder.AddComponent<FloatingTextController>();
        controller.triggerDelegate = campfire.AddComponent<LocalPlayerTriggerEvents>();
        controller.textObj = hint.GameObject;
        holder.SetActive(true);
        return controller;
    }
}
