/*
 * Forwards add and remove requests from map agents to the full map, the minimap or both. A map
 * that is unset or destroyed is skipped. Instance is claimed in Awake and released in OnDestroy.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Map;

/// <summary>The game scene's router between map agents and the two maps.</summary>
public sealed class MapManager : Component
{
    private static readonly SingletonSlot<MapManager> slot = new(copyDestroysObject: false);

    /// <summary>
    /// MapController assigns itself here in Awake. While this is null, additions for the full map
    /// are dropped, not queued.
    /// </summary>
    public MapControllerBase? mapController;
    public MapControllerBase? miniMapController;

    public static MapManager? Instance => slot.Current;

    public void AddObjToMap(Transform obj, MapAgent.ShowOn type)
    {
        switch (type)
        {
            case MapAgent.ShowOn.OnlyMap:
                Full()?.AddToMap(obj);
                break;
            case MapAgent.ShowOn.OnlyMiniMap:
                Mini()?.AddToMap(obj);
                break;
            case MapAgent.ShowOn.AllMaps:
                Full()?.AddToMap(obj);
                Mini()?.AddToMap(obj);
                break;
        }
    }

    public void RemoveObjFromMap(Transform? obj)
    {
        if (!obj.Alive())
            return;
        // Both maps are asked because an agent changes its ShowOn before removing itself; a map
        // without the object ignores the call.
        Full()?.RemoveFromMap(obj!);
        Mini()?.RemoveFromMap(obj!);
    }

    protected override void Awake() => slot.TryClaim(this);

    protected override void OnDestroy() => slot.Release(this);

    private MapControllerBase? Full() => mapController.Alive() ? mapController : null;

    private MapControllerBase? Mini() => miniMapController.Alive() ? miniMapController : null;
}
