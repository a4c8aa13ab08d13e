/*
 * Drives the full map's picture through a MarkersPlacer, keeping zoom, pan and pan limit together.
 * Awake registers with MapManager and subscribes to the touch field, whose tap, move and pinch
 * notices arrive at AddWaypoint, MoveMap and ZoomMap. Enabling refreshes the icons and resets the
 * view once the placer knows its size, while Start pushes the map data and turns the picture.
 * Update then repositions the icons while the map is open.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Services.Realtime;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// The full-screen map: the turned picture with an icon per registered object and one for the local player, panned
/// and zoomed by touch, with taps placing a shared or a local waypoint.
/// </summary>
public sealed class MapController : MapControllerBase
{
    public string? localPlayerIcon;
    public MapTouchField? mapTouchField;
    public string? waypointTemplate;
    public string? waypointLocalTemplate;
    public float zoomNormal = 1f;
    public float mapMaxZoom = 2f;
    public float mapMinZoom = 0.6f;
    public WaypointTypeSelector? waypointTypeSelector;
    public WayPointAgent? globalWaypointCreatedLocaly;
    public GameObject? localWaypoint;

    private float mapZoom = 1f;
    private Vector2 mapMove;
    /// <summary>
    /// Half extent of the turned picture at the smallest zoom. The pan limit is how far the current
    /// half extent exceeds it, so it is zero at mapMinZoom.
    /// </summary>
    private Vector2 minimalMapHalfSize;
    private Vector2 currentMapHalfSize;
    private Vector2 avaiableMapOffset;
    private OnMapEntry? localPlayerEntry;

    public event Action? onClose;

    public float MapZoom => mapZoom;

    public Vector2 MapMove => mapMove;

    public override void AddToMap(Transform obj)
    {
        // The local player has one dedicated icon and does not go through the tag pools.
        if (PlayerNetwork.LocalPlayerInstance is { } local && obj == local.Transform)
            SetupLocalPlayer(obj);
        else
            base.AddToMap(obj);
    }

    public void SetupLocalPlayer(Transform localPlayer)
    {
        // An entry whose icon is alive is only given the new target, so repeated calls do not add
        // a second player icon.
        if (localPlayerEntry is null || !localPlayerEntry.Icon.Alive())
        {
            if (localPlayerIcon is null || markersPlacer is null)
                return;
            var icon = RectTransform.Of(GameObject.Instantiate(localPlayerIcon, markersPlacer.Transform));
            icon.LocalAngle = markerIconRotation;
            localPlayerEntry = new OnMapEntry(localPlayer, icon, icon.GetComponent<ICustomMarker>());
            onMap.Add(localPlayerEntry);
        }
        localPlayerEntry.Target = localPlayer;
        localPlayerEntry.Marker?.SetUp(localPlayer);
    }

    public override void SetupAllMarkerAgain()
    {
        // Runs first so that the base pass, which also visits the player's entry, binds it to the
        // current player.
        if (PlayerNetwork.LocalPlayerInstance is { } local)
            SetupLocalPlayer(local.Transform);
        base.SetupAllMarkerAgain();
    }

    public void CloseMap()
    {
        // Subscribers are told while the map object is still active.
        onClose?.Invoke();
        GameObject.SetActive(false);
    }

    public void AddWaypoint(Vector2 point)
    {
        if (markersPlacer is null)
            return;
        var world = markersPlacer.MapPositionToWorld(point);
        // Without a selector the waypoint is shared. A Local choice with no localWaypoint matches
        // no case and places nothing.
        switch (waypointTypeSelector?.WaypointType ?? MapWaypointType.GlobalPointOfInterest)
        {
            case MapWaypointType.Local when localWaypoint is not null:
                localWaypoint.SetActive(true);
                localWaypoint.Transform.Position = world;
                break;
            case MapWaypointType.GlobalPointOfInterest:
                AddWaypointInNetwork(world);
                break;
        }
    }

    public void MoveMap(Vector2 direction)
    {
        mapMove += direction;
        mapMove = Vector2.Clamp(mapMove, -avaiableMapOffset, avaiableMapOffset);
        if (markersPlacer is not null)
            markersPlacer.RectTransform.AnchoredPosition = mapMove;
    }

    public void ZoomMap(float value)
    {
        mapZoom = Math.Clamp(mapZoom + value, mapMinZoom, mapMaxZoom);
        if (markersPlacer is null)
            return;
        markersPlacer.SetSize(markersPlacer.OriginUiSize * mapZoom);
        // The limit follows the zoom. With a half extent of 500 at zoom 1 and a minimum of 0.6,
        // zoom 2 gives 1000 - 300 = 700 of pan each way.
        currentMapHalfSize = RotateVector2(markersPlacer.HalfSize, mapdata.mapImageAngle);
        avaiableMapOffset = currentMapHalfSize - minimalMapHalfSize;
    }

    public void RestartMap()
    {
        if (markersPlacer is null)
            return;
        mapZoom = zoomNormal;
        markersPlacer.SetSize(markersPlacer.OriginUiSize * zoomNormal);
        mapMove = Vector2.Zero;
        markersPlacer.RectTransform.AnchoredPosition = Vector2.Zero;
        currentMapHalfSize = RotateVector2(markersPlacer.HalfSize, mapdata.mapImageAngle);
        // Scales the present extent down to the smallest zoom: 500 * 0.6 / 1 = 300, which leaves
        // 200 of pan at normal zoom. ZoomMap relies on this value, so a restart has to come before
        // zooming.
        minimalMapHalfSize = currentMapHalfSize * mapMinZoom / zoomNormal;
        avaiableMapOffset = currentMapHalfSize - minimalMapHalfSize;
    }

    public void RotateMap()
    {
        if (markersPlacer is not null)
            markersPlacer.RectTransform.LocalAngle = mapdata.mapImageAngle;
        // Icons are children of the turned picture, so they take the opposite angle to stand
        // upright. AddToMap and SetupLocalPlayer read this when they create or borrow an icon.
        markerIconRotation = -mapdata.mapImageAngle;
    }

    /// <summary>The vector turned by the angle, with both components made positive: a turned picture's half extent.</summary>
    public static Vector2 RotateVector2(Vector2 v, float angle)
    {
        var radians = angle * Mathf.Deg2Rad;
        var (sin, cos) = MathF.SinCos(radians);
        // For (400, 300) at 90 degrees the turn gives (-300, 400) and the result is (300, 400):
        // width and height swap. The absolute values keep the pan limits from turning negative
        // through the sign of a rotated component.
        return new Vector2(MathF.Abs(v.X * cos - v.Y * sin), MathF.Abs(v.X * sin + v.Y * cos));
    }

    protected override void Awake()
    {
        // The base call builds the icon pools and loads the map data, which the rest of this class
        // depends on.
        base.Awake();
        if (waypointLocalTemplate is not null)
        {
            localWaypoint = GameObject.Instantiate(waypointLocalTemplate);
            // Stays hidden until AddWaypoint places it; later taps move this same object.
            localWaypoint.SetActive(false);
        }
        if (MapManager.Instance is { } router)
            router.mapController = this;
        else
            Log.Error("MapController: no MapManager in the scene");
        if (mapTouchField is not null)
        {
            mapTouchField.OnClick += AddWaypoint;
            mapTouchField.OnMove += MoveMap;
            mapTouchField.OnPinch += ZoomMap;
        }
    }

    protected override void Start()
    {
        SetMapData();
        // markers placed before the map first opened were sized against a map it did not know yet
        SetupAllMarkerAgain();
        RotateMap();
    }

    protected override void OnEnable()
    {
        UpdateAllOnMap();
        // Before the placer has woken its OriginUiSize is zero, and a restart would shrink the
        // picture to nothing, so the reset waits for HasRect.
        if (markersPlacer is { HasRect: true })
            RestartMap();
        else if (markersPlacer is not null)
            StartRoutine(RestartWhenPlaced(markersPlacer));
    }

    protected override void Update() => UpdateAllOnMap();

    private IEnumerator RestartWhenPlaced(MarkersPlacer placer)
    {
        yield return new WaitUntil(() => !placer.Alive() || placer.HasRect);
        RestartMap();
    }

    private void AddWaypointInNetwork(Vector3 world)
    {
        // A shared waypoint made here that is still placed is moved, so repeated taps do not
        // create more network objects.
        if (globalWaypointCreatedLocaly.Alive() && globalWaypointCreatedLocaly!.IsWaypointPlaced)
        {
            globalWaypointCreatedLocaly.UpdatePositionFromOwner(world.X, world.Z);
            return;
        }
        if (waypointTemplate is null)
            return;
        var created = (RealtimeNetwork.Instantiate(waypointTemplate, world, Quaternion.Identity)?.Object as Component)?.GameObject;
        globalWaypointCreatedLocaly = created?.GetComponent<WayPointAgent>();
    }
}
