using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>A vehicle's map icon, coloured by the vehicle's marker setter.</summary>
public sealed class VehicleMarker : Component, ICustomMarker
{
    public RectTransform? iconRect;
    public Image? image;
    public VehicleMarkerSetter? vehicleMarkerSetter;

    public RectTransform IconRect => iconRect ??= RectTransform.Of(GameObject);

    /// <summary>A pooled icon leaves its previous vehicle first, so it never shows another vehicle's colour changes.</summary>
    public void SetUp(Transform obj)
    {
        if (obj.GameObject.GetComponent<VehicleMarkerSetter>() is not { } setter)
            return;
        Unbind();
        vehicleMarkerSetter = setter;
        SetMarkerColor(setter.MarkerColor);
        setter.OnStateChange += SetMarkerColor;
    }

    public void Adjust(Transform target)
    {
    }

    public void SetMarkerColor(Color color)
    {
        if (image is not null)
            image.color = color;
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (vehicleMarkerSetter is not null)
            vehicleMarkerSetter.OnStateChange -= SetMarkerColor;
        vehicleMarkerSetter = null;
    }
}
