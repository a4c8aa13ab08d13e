using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Map;

/// <summary>Shows its world object on the full map, the minimap or both while it is enabled.</summary>
public class MapAgent : Component
{
    public enum ShowOn
    {
        OnlyMap = 0,
        OnlyMiniMap = 1,
        AllMaps = 2,
    }

    public ShowOn showtype = ShowOn.AllMaps;

    /// <summary>Re-routes the object at once when the value changes.</summary>
    public ShowOn ShowType
    {
        set
        {
            if (value == showtype)
                return;
            showtype = value;
            RemoveFromMap();
            AddToMap();
        }
    }

    public void AddToMap() => MapManager.Instance?.AddObjToMap(Transform, showtype);

    public void RemoveFromMap() => MapManager.Instance?.RemoveObjFromMap(Transform);

    protected override void OnEnable() => AddToMap();

    protected override void OnDisable() => RemoveFromMap();
}
