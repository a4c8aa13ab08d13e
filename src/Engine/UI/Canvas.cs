using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>
/// The root of an interface tree drawn over the screen. Its units are those of a reference resolution, scaled by
/// the smaller of the width and height ratios, so the whole reference area fits any window shape and the extra
/// room of a wider or taller window goes to the anchors.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> enabledCanvases = [];
    private static readonly List<Canvas> drawOrder = [];
    private static readonly Comparison<Canvas> bySortingOrder = static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder);

    public Vector2 referenceResolution = new(1280f, 720f);

    /// <summary>Canvases draw in ascending order; later ones are on top and receive the pointer first.</summary>
    public int sortingOrder;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
                return 1f;
            return MathF.Min(Screen.Width / referenceResolution.X, Screen.Height / referenceResolution.Y);
        }
    }

    /// <summary>The whole screen in canvas units.</summary>
    public Rect UnitRect
    {
        get
        {
            var scale = ScaleFactor;
            return new Rect(0f, 0f, Screen.Width / scale, Screen.Height / scale);
        }
    }

    /// <summary>The whole screen in pixels.</summary>
    public Rect PixelRect => new(0f, 0f, Screen.Width, Screen.Height);

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Root canvases that are active and enabled, in drawing order (equal orders keep the order they were enabled in).</summary>
    public static IReadOnlyList<Canvas> InDrawOrder
    {
        get
        {
            drawOrder.Clear();
            foreach (var canvas in enabledCanvases)
            {
                if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                    drawOrder.Add(canvas);
            }
            for (var i = 1; i < drawOrder.Count; i++)
            {
                var current = drawOrder[i];
                var j = i - 1;
                for (; j >= 0 && bySortingOrder(drawOrder[j], current) > 0; j--)
                    drawOrder[j + 1] = drawOrder[j];
                drawOrder[j + 1] = current;
            }
            return drawOrder;
        }
    }

    private bool IsRoot => Transform.Parent is null || RectTransform.RootCanvas == this;

    /// <summary>Lays out every enabled canvas now, so sizes and positions are current before drawing or hit tests.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var canvas in InDrawOrder)
            LayoutRebuilder.Rebuild(canvas.RectTransform);
    }

    protected override void Awake() => RectTransform = RectTransform.Of(GameObject);

    protected override void OnEnable()
    {
        if (!enabledCanvases.Contains(this))
            enabledCanvases.Add(this);
    }

    protected override void OnDisable() => enabledCanvases.Remove(this);

    // Laid out after every update, so what is drawn and hit next reflects this frame's changes.
    protected internal override void LateUpdate()
    {
        if (IsRoot)
            LayoutRebuilder.Rebuild(RectTransform);
    }
}
