using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>
/// The placement of an interface element inside its parent's rectangle: anchors (fractions of the parent, 0,0 is its
/// top-left corner), a pivot (fraction of this rectangle), the pivot's offset from the anchors and a size delta
/// (the size beyond the anchors' span). Units are the canvas's reference units.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = half;
    public Vector2 AnchorMax { get; set; } = half;
    public Vector2 Pivot { get; set; } = half;
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The interface parent, or none at a canvas root.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize(ParentSize());
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>The rectangle in canvas units from the root canvas's top-left corner.</summary>
    public Rect CanvasRect
    {
        get
        {
            var parent = ParentRect;
            if (parent is null)
            {
                var canvas = GetComponent<Canvas>();
                return canvas is null ? new Rect(0f, 0f, SizeDelta.X, SizeDelta.Y) : canvas.UnitRect;
            }
            var parentRect = parent.CanvasRect;
            var anchorLow = parentRect.Position + parentRect.Size * AnchorMin;
            var anchorHigh = parentRect.Position + parentRect.Size * AnchorMax;
            var size = (anchorHigh - anchorLow) + SizeDelta;
            var pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
            var min = pivotPoint - size * Pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle in screen pixels.</summary>
    public Rect PixelRect => CanvasRect.Scaled(RootCanvas?.ScaleFactor ?? 1f);

    /// <summary>The pivot's place in canvas units.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var rect = CanvasRect;
            return rect.Position + rect.Size * Pivot;
        }
        set => AnchoredPosition += value - CanvasPosition;
    }

    /// <summary>
    /// The turn about the screen axis in degrees, counter-clockwise as seen on screen (the local rotation's z).
    /// Children turn with their parent about its pivot; layout itself is computed unturned.
    /// </summary>
    public float LocalAngle
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            return MathF.Atan2(x.Y, x.X) * Mathf.Rad2Deg;
        }
        set => Transform.LocalRotation = Rotations.Euler(0f, 0f, value);
    }

    /// <summary>
    /// Maps this element's unturned pixel coordinates to the screen: its own and its parents' scales and turns.
    /// Like the turn, a scale works about the pivot and carries the children along; layout stays unscaled.
    /// </summary>
    public Matrix3x2 PixelTurn
    {
        get
        {
            var turn = Matrix3x2.Identity;
            for (var rect = this; rect is not null; rect = rect.ParentRect)
                turn *= rect.OwnPixelTurn();
            return turn;
        }
    }

    /// <summary>The local scale on screen (x and y), one when unscaled.</summary>
    public Vector2 LocalScale2D => new(Transform.LocalScale.X, Transform.LocalScale.Y);

    /// <summary>Its own scale and turn about its pivot, in unturned pixel coordinates.</summary>
    internal Matrix3x2 OwnPixelTurn()
    {
        var angle = LocalAngle;
        var scale = LocalScale2D;
        var turned = MathF.Abs(angle) >= 1e-4f;
        if (!turned && scale == Vector2.One)
            return Matrix3x2.Identity;
        var pixels = PixelRect;
        var pivot = pixels.Position + pixels.Size * Pivot;
        var own = Matrix3x2.CreateScale(scale, pivot);
        return turned ? own * Matrix3x2.CreateRotation(-angle * Mathf.Deg2Rad, pivot) : own;
    }

    /// <summary>The outermost canvas above (or on) this element.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas is not null)
                    found = canvas;
            }
            return found;
        }
    }

    /// <summary>Sets the size along both axes, whatever the anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - AnchorSpan(ParentSize());

    public void SetWidth(float width) => SetSize(new Vector2(width, Height));

    public void SetHeight(float height) => SetSize(new Vector2(Width, height));

    /// <summary>Stretches to the parent's edges with the given insets (left, top, right, bottom).</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left - (left + right) * Pivot.X, top - (top + bottom) * Pivot.Y);
    }

    /// <summary>Fixes both anchors at one point of the parent and places the pivot there with an offset.</summary>
    public void Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>The element's rectangle transform, added when it has none.</summary>
    public static RectTransform Of(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    internal Vector2 ComputeSize(Vector2 parentSize) => AnchorSpan(parentSize) + SizeDelta;

    private Vector2 AnchorSpan(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin);

    private Vector2 ParentSize()
    {
        var parent = ParentRect;
        return parent is null ? (GetComponent<Canvas>()?.UnitRect.Size ?? Vector2.Zero) : parent.Rect.Size;
    }
}
