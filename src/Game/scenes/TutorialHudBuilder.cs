/*
 * Builds three tutorial hints on the map HUD and gives them to one MovementControlsTutorial, which
 * sits on a stretched holder. Drag and Tap both start from Hint, which makes a captioned panel and
 * returns it hidden, then add the controller and the moving marks for their kind of gesture.
 * Gesture lists those marks on the caption's InputHintText, so it has to run on a panel that Hint
 * made. Shine is shared: the tutorial overlay's builder calls it too.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>The map HUD's first tutorial part: the hints to move, to look around and to attack, each near its control or naming its key.</summary>
internal static class TutorialHudBuilder
{
    /// <summary>
    /// Fill of the hint panels, with an alpha of 0.7 so the map still shows through.
    /// </summary>
    private static readonly Color glass = new(0.06f, 0.07f, 0.08f, 0.7f);
    private static readonly Color hand = new(0.95f, 0.9f, 0.8f, 0.9f);

    /// <summary>
    /// The tutorial component is added while its holder is inactive, and the holder is switched on
    /// only after the three indicators are set, so the component is not active with empty fields.
    /// </summary>
    public static void Build(Transform hudRoot, RectTransform attackButton)
    {
        var holder = new GameObject("MovementTutorial", hudRoot);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var part = holder.AddComponent<MovementControlsTutorial>();
        // above the second fire button, which stands right of the stick
        part.movementIndicator = Drag(holder.Transform, "MoveHint", "Tutorial_Move", new Vector2(0f, 1f), new Vector2(170f, -380f), 300f,
            new Vector2(170f, -170f), new Vector2(170f, -250f));
        part.cameraIndicator = Drag(holder.Transform, "LookHint", "Tutorial_Look", new Vector2(0.72f, 0.5f), Vector2.Zero, 480f,
            new Vector2(-120f, 80f), new Vector2(120f, 80f));
        part.attackButtonIndicator = Tap(holder.Transform, attackButton);
        holder.SetActive(true);
    }

    /// <summary>
    /// Both from and to are offsets from the same anchor as the hint. For the move hint they run
    /// from (170, -170) to (170, -250), 80 units up from the lower left corner; for the look hint
    /// the hand crosses 240 units from left to right.
    /// </summary>
    private static PressHoldController Drag(Transform parent, string name, string key, Vector2 anchor, Vector2 offset, float width, Vector2 from, Vector2 to)
    {
        var hint = Hint(parent, name, key, anchor, offset, width);
        var press = hint.GameObject.AddComponent<PressHoldController>();
        // The two end points hang on the parent, beside the hint, so they are measured from the
        // screen anchor and not from the hint's panel. The hand is a child of the hint and is
        // hidden with it.
        press.startTransform = RectTransform.Of(UiBuilder.Element("DragStart", parent, anchor, new Vector2(10f), from));
        press.endTransform = RectTransform.Of(UiBuilder.Element("DragEnd", parent, anchor, new Vector2(10f), to));
        press.image = UiBuilder.Circle("Hand", hint.Transform, new Vector2(0.5f, 0.5f), 46f, hand);
        press.image.raycastTarget = false;
        // The trail is a child of the hand, so it moves along without code of its own, and it
        // starts switched off.
        var trail = UiBuilder.Circle("Trail", press.image.Transform, new Vector2(0.5f, 0.5f), 70f, new Color(1f, 1f, 1f, 0.25f));
        trail.raycastTarget = false;
        trail.GameObject.SetActive(false);
        press.trail = trail.GameObject;
        Gesture(hint, press.image.GameObject);
        return press;
    }

    /// <summary>
    /// The attack hint's panel stands by itself near the upper right corner, while the light sweep
    /// is aimed at the real attack button through shineTarget.
    /// </summary>
    private static HighlightTapController Tap(Transform parent, RectTransform attackButton)
    {
        var hint = Hint(parent, "AttackHint", "Tutorial_Attack", new Vector2(1f, 1f), new Vector2(-230f, -250f), 440f);
        var tap = hint.GameObject.AddComponent<HighlightTapController>();
        tap.shineTarget = attackButton;
        tap.effect = Shine(hint.Transform, "AttackShine");
        Gesture(hint, tap.effect.GameObject);
        // Parented to the attack button, so it stays on the button wherever that is laid out.
        // Hiding the hint does not hide it, which is why it is switched off separately below.
        var finger = UiBuilder.Circle("TapHand", attackButton.Transform, new Vector2(0.5f, 0.5f), 56f, hand);
        finger.raycastTarget = false;
        var pulse = finger.GameObject.AddComponent<GlowingIconEffect>();
        // One circle serves as both the icon and the glow of the pulse.
        pulse.iconImage = finger;
        pulse.glowImage = RectTransform.Of(finger.GameObject);
        pulse.glowSpeed = 0.8f;
        pulse.glowOffset = 1.6f;
        pulse.targetColor = new Color(1f, 0.8f, 0.3f, 0.5f);
        finger.GameObject.SetActive(false);
        tap.animator = finger.GameObject;
        return tap;
    }

    // a finger's gesture means nothing to a mouse player, whose hint names the key instead
    private static void Gesture(Image hint, GameObject gesture) =>
        hint.GetComponentInChildren<InputHintText>(includeInactive: true)!.touchGestures.Add(gesture.AddComponent<CanvasGroup>());

    /// <summary>A light sweep that the tutorial puts on a target; it waits hidden until then.</summary>
    public static ButtonShineEffect Shine(Transform parent, string name)
    {
        var holder = new GameObject(name, parent);
        RectTransform.Of(holder).Stretch();
        var effect = holder.AddComponent<ButtonShineEffect>();
        var light = UiBuilder.Panel("Light", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(34f, 40f), new Color(1f, 1f, 0.9f, 0.45f));
        // The sweep lies over things the player presses, so it must not catch the pointer.
        light.raycastTarget = false;
        light.rotation = 18f;
        effect.shineImage = RectTransform.Of(light.GameObject);
        effect.timeInterval = 1.5f;
        holder.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Returns the panel inactive, with its caption on a child. The second text key is derived from
    /// the first: "Tutorial_Move" gives "Tutorial_Move_Keys", so both must exist for each hint.
    /// </summary>
    private static Image Hint(Transform parent, string name, string key, Vector2 anchor, Vector2 offset, float width)
    {
        var panel = UiBuilder.Panel(name, parent, anchor, new Vector2(width, 44f), glass, offset);
        panel.raycastTarget = false;
        var label = UiBuilder.Label("Text", panel.Transform, 20f, TextAnchor.MiddleCenter, QuestScreensBuilder.Gold, FontStyle.Bold);
        var text = label.GameObject.AddComponent<InputHintText>();
        text.key = key;
        text.keysKey = key + "_Keys";
        label.raycastTarget = false;
        panel.GameObject.SetActive(false);
        return panel;
    }
}
