using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Scenes;

/// <summary>The line that tells the player his graphics quality was lowered, shown for a few seconds.</summary>
internal static class QualityWarningBuilder
{
    public const float ShownSeconds = 3f;

    public static void Build(UIEffectsController effects)
    {
        // under the next-quest prompt and above the crosshair, clear of the top rows
        var warning = UiBuilder.Panel("QualityWarning", effects.Transform, new Vector2(0.5f, 0f), new Vector2(620f, 44f), new Color(0.06f, 0.07f, 0.08f, 0.7f),
            new Vector2(0f, 290f));
        warning.raycastTarget = false;
        var text = UiBuilder.LocalizedLabel("Text", warning.Transform, "Hud_QualityChanged", 22f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        RectTransform.Of(text.GameObject).Stretch();
        var hide = warning.GameObject.AddComponent<DelayEvent>();
        hide.delayTime = ShownSeconds;
        hide.toRun.AddListener(() => warning.GameObject.SetActive(false));
        warning.GameObject.SetActive(false);
        effects.changingQualityWarning = warning.GameObject;
        effects.changingQualityWarningDelay = hide;
    }
}
