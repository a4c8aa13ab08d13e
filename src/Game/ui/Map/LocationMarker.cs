/*
 * Binds a map label to its target's LocationNameAgentData and looks the text up by key, so running
 * SetUp again after a language change refreshes the wording.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>A named place's label on the map, localised and kept level however the map turns.</summary>
public sealed class LocationMarker : Component, ICustomMarker
{
    public RichText? locationText;

    private LocationNameAgentData? location;

    /// <summary>
    /// Falls back to the marker's own object when no text is assigned, so Adjust still has
    /// something to level.
    /// </summary>
    public RectTransform IconRect => RectTransform.Of(locationText?.GameObject ?? GameObject);

    public void SetUp(Transform obj)
    {
        location = obj.GameObject.GetComponent<LocationNameAgentData>();
        if (location is not null)
            SetLocationName();
    }

    public void SetLocationName()
    {
        if (locationText is not null && location is not null)
            locationText.Text = LocalizationController.Instance.GetStringValue(location.LocationNameLocalizationKey);
    }

    public void Adjust(Transform target) => IconRect.Transform.Rotation = System.Numerics.Quaternion.Identity;
}
