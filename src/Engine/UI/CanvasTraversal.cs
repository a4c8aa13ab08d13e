/*
 * Flattens the canvas trees into one list of CanvasItem, bottom first. CollectAll empties the
 * caller's list and starts Visit at the root of each canvas; Visit appends an object's own
 * graphics and then recurses into its children. Opacity, clip, pointer blocking and turn go down
 * as by-value parameters, so what one branch changes does not reach its siblings.
 */
using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>Walks canvases in drawing order (sibling order, children over parents), which hit tests read backwards.</summary>
public static class CanvasTraversal
{
    /// <summary>Every visible graphic of every enabled canvas, bottom first.</summary>
    public static void CollectAll(List<CanvasItem> items)
    {
        items.Clear();
        foreach (var canvas in Canvas.InDrawOrder)
            Visit(canvas.RectTransform, canvas.ScaleFactor, 1f, null, true, Matrix3x2.Identity, 0f, Vector2.One, items);
    }

    private static void Visit(RectTransform rect, float scale, float alpha, Rect? clip, bool blocks, Matrix3x2 turn, float angle,
        Vector2 magnify, List<CanvasItem> items)
    {
        if (!rect.GameObject.ActiveInHierarchy)
            return;
        Mask? mask = null;
        // Groups and the mask are read before any graphic is added, so they count for the object's
        // own graphics whatever the component order.
        foreach (var component in rect.GameObject.Components)
        {
            switch (component)
            {
                case CanvasGroup group when group.Enabled:
                    alpha *= Mathf.Clamp01(group.alpha);
                    blocks &= group.blocksRaycasts;
                    break;
                case Mask found when found.Enabled:
                    mask = found;
                    break;
            }
        }
        var pixelRect = rect.PixelRect;
        var ownAngle = rect.LocalAngle;
        var ownScale = rect.LocalScale2D;
        if (MathF.Abs(ownAngle) >= 1e-4f || ownScale != Vector2.One)
        {
            // The own turn stands on the left because it applies before the turns of the parents.
            turn = rect.OwnPixelTurn() * turn;
            angle -= ownAngle;
            magnify *= ownScale;
        }
        // A hidden mask graphic still catches the pointer, so it stays in the list, drawn fully transparent.
        var drawnAlpha = mask is { showMaskGraphic: false } ? 0f : alpha;
        foreach (var component in rect.GameObject.Components)
        {
            if (component is Graphic graphic && graphic.Enabled)
                items.Add(new CanvasItem(graphic, pixelRect, drawnAlpha, clip, blocks, scale) { Turn = turn, ScreenAngle = angle, Magnify = magnify });
        }
        // The clip narrows after the own graphics were added, so a mask cuts its children and not
        // itself.
        if (mask is not null)
            clip = clip is { } outer ? Rect.Intersect(outer, pixelRect) : pixelRect;
        foreach (var child in rect.Transform.Children)
        {
            var childRect = child.GameObject.GetComponent<RectTransform>();
            // A child without a RectTransform is skipped together with everything below it.
            if (childRect is not null)
                Visit(childRect, scale, alpha, clip, blocks, turn, angle, magnify, items);
        }
    }
}
