using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression.Tutorial;

namespace Hollowtown.Game.Scenes;

/// <summary>The map HUD's first tutorial part: the hints to move, to look around and to attack, each near its control.</summary>
internal static class TutorialHudBuilder
{
    private static readonly Color glass = new(0.06f, 0.07f, 0.08f, 0.7f);

    public static void Build(Transform hudRoot)
    {
        var holder = new GameObject("MovementTutorial", hudRoot);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var part = holder.AddComponent<MovementControlsTutorial>();
        part.movementIndicator = Hint(holder.Transform, "MoveHint", "Tutorial_Move", new Vector2(0f, 1f), new Vector2(150f, -300f), 260f);
        part.cameraIndicator = Hint(holder.Transform, "LookHint", "Tutorial_Look", new Vector2(0.72f, 0.5f), Vector2.Zero, 320f);
        part.attackButtonIndicator = Hint(holder.Transform, "AttackHint", "Tutorial_Attack", new Vector2(1f, 1f), new Vector2(-150f, -250f), 240f);
        holder.SetActive(true);
    }

    private static GameObject Hint(Transform parent, string name, string key, Vector2 anchor, Vector2 offset, float width)
    {
        var panel = UiBuilder.Panel(name, parent, anchor, new Vector2(width, 44f), glass, offset);
        panel.raycastTarget = false;
        var label = UiBuilder.LocalizedLabel("Text", panel.Transform, key, 20f, TextAnchor.MiddleCenter, QuestScreensBuilder.Gold, FontStyle.Bold);
        label.raycastTarget = false;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
