using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>An enemy's map icon, coloured by its marker setter.</summary>
public sealed class ZombieMarker : Component, ICustomMarker
{
    public RectTransform? icon;
    public Image? image;

    private EnemyMarkerSetter? setter;

    public RectTransform IconRect => icon ??= RectTransform.Of(GameObject);

    // pooled icons are set up again for other enemies, and all of them again when the language changes
    public void SetUp(Transform obj)
    {
        Unbind();
        if (obj.GameObject.GetComponent<EnemyMarkerSetter>() is not { } found)
            return;
        setter = found;
        UpdateMarkerColour(found.MarkerColor);
        found.ZombieMarkerColourChangeCallback += UpdateMarkerColour;
    }

    public void Adjust(Transform target)
    {
    }

    public void UpdateMarkerColour(Color colour)
    {
        if (image is not null)
            image.color = colour;
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (setter is not null)
            setter.ZombieMarkerColourChangeCallback -= UpdateMarkerColour;
        setter = null;
    }
}
