using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>An enemy's map icon, coloured by its marker setter.</summary>
public sealed class ZombieMarker : Component, ICustomMarker
{
    public RectTransform? icon;
    public Image? image;

    public RectTransform IconRect => icon ??= RectTransform.Of(GameObject);

    public void SetUp(Transform obj)
    {
        if (obj.GameObject.GetComponent<EnemyMarkerSetter>() is not { } setter)
            return;
        UpdateMarkerColour(setter.MarkerColor);
        setter.ZombieMarkerColourChangeCallback += UpdateMarkerColour;
    }

    public void Adjust(Transform target)
    {
    }

    public void UpdateMarkerColour(Color colour)
    {
        if (image is not null)
            image.color = colour;
    }
}
