using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// The map picture and the conversions between world points and points on it. Map points are relative to the
/// picture's centre with y up (world +z up); icons are its children.
/// </summary>
public sealed class MarkersPlacer : Component
{
    private Vector2 originUiSize;
    private Vector2 mapZero;
    private Vector2 mapSize = Vector2.One;
    private Vector2 halfSize;
    private RectTransform? thisRectTransform;
    private Image? thisImage;

    public Vector2 OriginUiSize => originUiSize;

    public Vector2 MapSize
    {
        get => mapSize;
        set
        {
            if (value.X == 0f || value.Y == 0f)
            {
                Log.Error("You set MapSize to zero! Just Why?????");
                return;
            }
            mapSize = value;
        }
    }

    public Vector2 MapZero => mapZero;

    public RectTransform RectTransform => thisRectTransform ??= Engine.UI.RectTransform.Of(GameObject);

    public Vector2 HalfSize => halfSize;

    /// <summary>Whether it has taken its laid-out size (it wakes after the map that owns it).</summary>
    public bool HasRect { get; private set; }

    public void SetValues(Sprite? mapImage, Vector2 offsetFromZero, Vector2 offsetToEnd)
    {
        if (thisImage is not null)
            thisImage.sprite = mapImage;
        mapZero = offsetFromZero;
        MapSize = offsetToEnd;
        Fit(originUiSize);
        AdjustValues();
    }

    public void SetSize(Vector2 sizeDelta)
    {
        Fit(sizeDelta);
        AdjustValues();
    }

    public Vector2 WorldPositionToMap(Transform pos) => WorldPositionToMap(pos.Position);

    public Vector2 WorldPositionToMap(Vector3 pos)
    {
        var r = RectTransform.Rect;
        return new Vector2((pos.X - mapZero.X) / mapSize.X * r.Width - halfSize.X, (pos.Z - mapZero.Y) / mapSize.Y * r.Height - halfSize.Y);
    }

    public Vector3 MapPositionToWorld(Vector2 point)
    {
        var r = RectTransform.Rect;
        return new Vector3((point.X + halfSize.X) / r.Width * mapSize.X + mapZero.X, 0f, (point.Y + halfSize.Y) / r.Height * mapSize.Y + mapZero.Y);
    }

    public float WorldDistanceToMapDistance(float distance) => distance / mapSize.X * RectTransform.Rect.Width;

    public void PlaceOnMap(Transform pos, RectTransform icon, ICustomMarker? marker)
    {
        SetMapPosition(icon, WorldPositionToMap(pos));
        marker?.Adjust(pos);
    }

    /// <summary>Puts an element of the picture at a map point (map y up, canvas y down).</summary>
    public static void SetMapPosition(RectTransform element, Vector2 mapPoint)
    {
        element.AnchorMin = element.AnchorMax = new Vector2(0.5f, 0.5f);
        element.AnchoredPosition = new Vector2(mapPoint.X, -mapPoint.Y);
    }

    /// <summary>A point in the picture's canvas-local frame (y down) as a map point.</summary>
    public static Vector2 ToMapPoint(Vector2 canvasLocal) => new(canvasLocal.X, -canvasLocal.Y);

    protected override void Awake()
    {
        thisImage = GetComponent<Image>();
        thisRectTransform = Engine.UI.RectTransform.Of(GameObject);
        originUiSize = thisRectTransform.Rect.Size;
        AdjustValues();
        HasRect = true;
    }

    private void Fit(Vector2 baseSize)
    {
        var size = baseSize;
        if (thisImage?.sprite is { Width: > 0f, Height: > 0f } picture)
        {
            var aspect = picture.Width / picture.Height;
            if (aspect > 1f)
                size = new Vector2(baseSize.X, baseSize.Y / aspect);
            else if (aspect < 1f)
                size = new Vector2(baseSize.X * aspect, baseSize.Y);
        }
        RectTransform.SetSize(size);
    }

    private void AdjustValues() => halfSize = RectTransform.Rect.Size / 2f;
}
