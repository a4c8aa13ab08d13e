using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>The waypoint's map icon: coloured, kept level on a turned map, with an always drawn rim arrow.</summary>
public sealed class WayPointMarker : Component, ICustomMarker, IMiniMapBorderArrow
{
    public Color arrowColor = new(1f, 0.85f, 0.2f);
    public RectTransform? icon;
    public Image? iconImage;

    public RectTransform IconRect => icon ??= RectTransform.Of(GameObject);

    public void SetUp(Transform obj)
    {
        if (iconImage is not null)
            iconImage.color = arrowColor;
    }

    public void Adjust(Transform target) => IconRect.Transform.Rotation = System.Numerics.Quaternion.Identity;

    public void SetArrow(RectTransform arrow)
    {
        if (arrow.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.color = arrowColor;
    }
}
