/*
 * Builds the tutorial canvas with two siblings on it, the light sweep and the overlay holder, and
 * returns their components for the caller to connect. The overlay gets a main hole, a second hole,
 * a tap mark and a typed hint, and a TutorialHintPlacement that knows both the hint and the main
 * hole. Shades and frame bars are anchored to the edges of their hole, so resizing or moving the
 * hole carries them along. The holder is left inactive, and so are the sweep and the hint.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression.Tutorial;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The one overlay a scene's tutorial parts share, on its own canvas above the others: shades around a hole that
/// frames the step's target, a pulsing tap mark, the typed hint along the bottom (above the hole when the hole
/// reaches down there) and the light sweep.
/// </summary>
internal static class TutorialOverlayBuilder
{
    private static readonly Color shade = new(0f, 0f, 0f, 0.6f);
    private static readonly Color frame = new(1f, 0.8f, 0.25f);
    /// <summary>
    /// How far the shades reach beyond the hole, in canvas units. It has to exceed the distance
    /// from the hole to the farthest screen edge, or an undimmed strip would show there.
    /// </summary>
    private const float Far = 4000f;
    public const string CanvasName = "TutorialCanvas";

    public static (TutorialOverlay Overlay, ButtonShineEffect Shine) Build()
    {
        var canvas = UiBuilder.Canvas(CanvasName);
        canvas.sortingOrder = 90;
        // Placed on the canvas and not in the overlay's holder, so the sweep can show while the
        // overlay is hidden.
        var shine = TutorialHudBuilder.Shine(canvas.Transform, "TutorialShine");
        var holder = new GameObject("TutorialOverlay", canvas.Transform);
        RectTransform.Of(holder).Stretch();
        holder.SetActive(false);
        var overlay = holder.AddComponent<TutorialOverlay>();
        overlay.descriptionDisappearTime = 8f;
        overlay.hole = Hole(holder.Transform, "Hole", out var dim);
        // The mask and the hole are the same image, so a change to one is a change to both.
        overlay.mask = overlay.hole;
        overlay.dimBackground = dim;
        // The discard drops only the reference: the second hole still has a dim object and shades
        // of its own.
        overlay.secondaryHole = Hole(holder.Transform, "SecondaryHole", out _);
        overlay.secondaryHole.GameObject.SetActive(false);
        overlay.singleTapImage = TapMark(holder.Transform);
        overlay.typewriter = Hint(holder.Transform);
        var placement = holder.AddComponent<TutorialHintPlacement>();
        placement.hint = RectTransform.Of(overlay.typewriter.GameObject);
        // Read after Hint has placed the panel and before anything moves it, so this records the
        // spot along the bottom edge.
        placement.restingPosition = placement.hint.AnchoredPosition;
        placement.hole = RectTransform.Of(overlay.hole.GameObject);
        return (overlay, shine);
    }

    /// <summary>
    /// The hole starts with zero size and gets its real size later; everything in it is laid out
    /// relative to its edges.
    /// </summary>
    private static Image Hole(Transform parent, string name, out Image dim)
    {
        var hole = UiBuilder.Panel(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, new Color(1f, 0.85f, 0.4f, 0.12f));
        hole.raycastTarget = false;
        dim = new GameObject("Dim", hole.Transform).AddComponent<Image>();
        // The dim image itself is fully transparent. It groups the four shades, which do the
        // darkening.
        dim.color = new Color(0f, 0f, 0f, 0f);
        dim.raycastTarget = false;
        RectTransform.Of(dim.GameObject).Stretch();
        // The pivot lies on the side that touches the hole. Above and Below add 8000 to the hole's
        // width, so a hole 200 wide gets bands 8200 wide, 4000 past each side. Left and Right keep
        // the hole's height, so the four never overlap and no area is darkened twice.
        Shade(dim.Transform, "Above", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f), new Vector2(2f * Far, Far));
        Shade(dim.Transform, "Below", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f), new Vector2(2f * Far, Far));
        Shade(dim.Transform, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 0.5f), new Vector2(Far, 0f));
        Shade(dim.Transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 0.5f), new Vector2(Far, 0f));
        // A zero in the size means the bar follows the hole along that axis: for a hole of 200 by
        // 100 the top bar is 200 by 4 and the left one 4 by 100.
        Edge(hole.Transform, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 4f));
        Edge(hole.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 4f));
        Edge(hole.Transform, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(4f, 0f));
        Edge(hole.Transform, new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(4f, 0f));
        return hole;
    }

    private static void Shade(Transform dim, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var image = new GameObject(name, dim).AddComponent<Image>();
        image.color = shade;
        image.raycastTarget = false;
        var rect = RectTransform.Of(image.GameObject);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void Edge(Transform hole, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var image = new GameObject("Edge", hole).AddComponent<Image>();
        image.color = frame;
        image.raycastTarget = false;
        var rect = RectTransform.Of(image.GameObject);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static Image TapMark(Transform parent)
    {
        var tap = UiBuilder.Circle("TutorialTap", parent, new Vector2(0.5f, 0.5f), 44f, new Color(1f, 0.9f, 0.6f, 0.85f));
        tap.raycastTarget = false;
        var pulse = tap.GameObject.AddComponent<GlowingIconEffect>();
        pulse.iconImage = tap;
        pulse.glowImage = RectTransform.Of(tap.GameObject);
        pulse.glowSpeed = 0.8f;
        pulse.glowOffset = 1.6f;
        pulse.targetColor = new Color(1f, 0.7f, 0.2f, 0.45f);
        // Only the image is disabled; the object stays active, so showing the mark means enabling
        // the image again.
        tap.Enabled = false;
        return tap;
    }

    private static TypewriterEffect Hint(Transform parent)
    {
        // along the bottom edge above the status band, between the map's controls and below the menu's windows, so no title or prompt hides behind it
        var panel = UiBuilder.Panel("TutorialHint", parent, new Vector2(0.5f, 1f), new Vector2(720f, 64f), new Color(0.06f, 0.07f, 0.08f, 0.9f), new Vector2(0f, -36f - BottomBand.Height));
        panel.raycastTarget = false;
        var text = UiBuilder.Label("Text", panel.Transform, 21f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        text.raycastTarget = false;
        RectTransform.Of(text.GameObject).Stretch(16f, 6f, 16f, 6f);
        // The effect sits on the panel, not on the text, so its GameObject is the whole hint:
        // Build relies on that when it hands the hint to the placement.
        var typewriter = panel.GameObject.AddComponent<TypewriterEffect>();
        typewriter.description = text;
        typewriter.signDelay = 0.02f;
        panel.GameObject.SetActive(false);
        return typewriter;
    }
}
