/*
 * Tells MapController.AddWaypoint whether a tap places a networked or a local waypoint.
 */
namespace Hollowtown.Game.UI.Map;

public enum MapWaypointType
{
    GlobalPointOfInterest = 0,
    Local = 1,
}
