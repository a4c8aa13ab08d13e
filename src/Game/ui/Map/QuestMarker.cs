/*
 * Draws a quest area to scale by converting its world radius through the placer of the map it
 * stands on, chosen by isMinimap. SetUp takes the radius from the target's QuestMarkerSetter, or
 * else from the size the icon's template came with. If the map has no placer yet, the first case
 * keeps the current size and the second uses the template's number unconverted.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Progression.Quests.Markers;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.UI.Map;

/// <summary>A quest area's circle on a map, sized from the area's radius in world metres.</summary>
public sealed class QuestMarker : Component, ICustomMarker, IMiniMapBorderArrow
{
    public RectTransform? marker;
    public bool isMinimap = true;
    public ColorPalette colorPalette = ColorPalette.Shared;
    public Image? imageCircleOutline;
    public Image? imageCircleFill;
    public float defaultCircleOutlineOpacity = 1f;
    public float defaultCircleFillOpacity = 65f / 255f;
    public Vector3 offset;

    // an area without its own radius keeps the template's size in metres, so placing it again never grows it
    private float? templateRadius;

    public RectTransform IconRect
    {
        get => marker ??= RectTransform.Of(GameObject);
        set => marker = value;
    }

    public float Radius
    {
        // The value is stored as both sides of the icon's rect, so 40 makes it 40 by 40; reading
        // uses the width alone.
        get => IconRect.SizeDelta.X;
        set => IconRect.SizeDelta = new Vector2(value, value);
    }

    public void SetUp(Transform obj)
    {
        var placer = isMinimap ? MapManager.Instance?.miniMapController?.MarkersPlacer : MapManager.Instance?.mapController?.MarkersPlacer;
        if (obj.GameObject.GetComponent<QuestMarkerSetter>() is { } setter)
        {
            Radius = placer?.WorldDistanceToMapDistance(setter.MarkerRadiusOverride) ?? Radius;
            IconRect.Transform.LocalPosition += offset;
            ResetMarkerOpacity();
            return;
        }
        // Must be read before Radius is overwritten: at 2 map units per metre a template of 20
        // becomes 40, and the next SetUp starts from 20 again, not 40.
        templateRadius ??= Radius;
        Radius = placer?.WorldDistanceToMapDistance(templateRadius.Value) ?? templateRadius.Value;
    }

    public void Adjust(Transform target)
    {
    }

    public void SetArrow(RectTransform arrow)
    {
        if (arrow.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            image.color = colorPalette.Gold;
    }

    /// <summary>
    /// Only the alpha is replaced, so the circle keeps whatever colour it has.
    /// </summary>
    public void ResetMarkerOpacity()
    {
        if (imageCircleFill is not null)
            imageCircleFill.color = imageCircleFill.color with { A = defaultCircleFillOpacity };
        if (imageCircleOutline is not null)
            imageCircleOutline.color = imageCircleOutline.color with { A = defaultCircleOutlineOpacity };
    }
}
