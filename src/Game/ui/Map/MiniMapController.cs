/*
 * Keeps the player at the map's centre by sliding the marker layer under him each frame, while a
 * slower routine decides which rim arrows show and where they point. Update does nothing until
 * there is both a live PlayerTarget and a markers placer. Icons come from the inherited onMap list
 * and are re-placed in slices; objWithBorderArrow pairs targets with arrows borrowed from
 * borderArrowsContainer. AddToMap and RemoveFromMap keep those pairs in step with the pool. The
 * routine restarts on enabling or on a new target and stops on disabling.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.UI.Map;

/// <summary>
/// The HUD's small map: centred on the local player and turned with the camera, re-placing about a tenth of its icons
/// each frame, with rim arrows toward far-away targets that want them.
/// </summary>
public sealed class MiniMapController : MapControllerBase
{
    public sealed class TargetToBorderArrow(Transform target, RectTransform arrow, bool isOutsideMinimap)
    {
        public Transform target = target;
        public RectTransform arrow = arrow;
        public bool isOutsideMinimap = isOutsideMinimap;
    }

    public RectTransform? mapOnUi;
    public float mapUpdateTime = 0.2f;
    public float percentObjectToUpdate = 0.1f;
    public MinimapBorderArrowsContainer? borderArrowsContainer;

    private readonly List<TargetToBorderArrow> objWithBorderArrow = [];
    private float distanceToEdge = 10f;
    /// <summary>
    /// Holds the square of distanceToEdge, not its root, so RefreshArrows can compare squared
    /// lengths: an edge of 10 gives 100.
    /// </summary>
    private float sqrtDistanceToEdge = 100f;
    private Transform? playerTarget;
    private RectTransform? map;
    private Vector2 targetOnMap;
    private int indexOfUpdatedPartOnMap;
    private Routine? arrowRoutine;
    private WaitSeconds refreshRate = new(0.2f);

    public float DistanceToEdge
    {
        get => distanceToEdge;
        set
        {
            distanceToEdge = value;
            sqrtDistanceToEdge = value * value;
        }
    }

    public Transform? PlayerTarget
    {
        get => playerTarget;
        set
        {
            playerTarget = value;
            RestartArrows();
        }
    }

    public IReadOnlyList<TargetToBorderArrow> ObjWithBorderArrow => objWithBorderArrow;

    public override void AddToMap(Transform obj)
    {
        // The local player is the map's centre, so he becomes PlayerTarget and gets no entry in
        // onMap here.
        if (PlayerNetwork.LocalPlayerInstance is { } local && obj == local.Transform)
        {
            PlayerTarget = obj;
            return;
        }
        // An unchanged count means the base added no entry; stopping then keeps a marker left from
        // an earlier call from being given a second arrow.
        var before = onMap.Count;
        base.AddToMap(obj);
        if (onMap.Count == before || LastAddedICustomMarker is not IMiniMapBorderArrow wantsArrow || borderArrowsContainer is null)
            return;
        var arrow = borderArrowsContainer.GetFromPool();
        // Starts as false because pooled arrows come inactive; the first refresh that finds the
        // target outside then switches the arrow on.
        objWithBorderArrow.Add(new TargetToBorderArrow(obj, arrow, false));
        wantsArrow.SetArrow(arrow);
    }

    public override void RemoveFromMap(Transform obj)
    {
        var index = objWithBorderArrow.FindIndex(e => e.target == obj);
        if (index >= 0)
        {
            borderArrowsContainer?.ReturnToPool(objWithBorderArrow[index].arrow);
            objWithBorderArrow.RemoveAt(index);
        }
        base.RemoveFromMap(obj);
    }

    public override void SetupAllMarkerAgain()
    {
        if (PlayerNetwork.LocalPlayerInstance is { } local)
            PlayerTarget = local.Transform;
        base.SetupAllMarkerAgain();
    }

    public void StopUpdateMiniMap()
    {
        if (arrowRoutine is not null)
            StopRoutine(arrowRoutine);
        arrowRoutine = null;
    }

    protected override void Awake()
    {
        base.Awake();
        // The interval is read here, so changing mapUpdateTime later does not alter the routine's
        // pace.
        refreshRate = new WaitSeconds(mapUpdateTime);
        sqrtDistanceToEdge = distanceToEdge * distanceToEdge;
        if (MapManager.Instance is { } router)
            router.miniMapController = this;
        else
            Log.Error("MiniMapController: no MapManager in the scene");
    }

    protected override void Start()
    {
        SetMapData();
        map = markersPlacer?.RectTransform;
        mapOnUi ??= map?.ParentRect;
    }

    protected override void OnEnable() => RestartArrows();

    protected override void OnDisable() => StopUpdateMiniMap();

    protected override void OnDestroy()
    {
        StopUpdateMiniMap();
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (!playerTarget.Alive() || markersPlacer is null)
            return;
        targetOnMap = markersPlacer.WorldPositionToMap(playerTarget!);
        // A player at (30, -12) on the map moves the layer to (-30, 12), which brings his point to
        // the centre.
        MarkersPlacer.SetMapPosition(markersPlacer.RectTransform, -targetOnMap);
        if (mapOnUi is not null && CameraController.Instance is { } rig)
            mapOnUi.LocalAngle = rig.Transform.EulerAngles.Y;
        PlacePart();
    }

    private void PlacePart()
    {
        var count = onMap.Count;
        if (count == 0)
            return;
        if (indexOfUpdatedPartOnMap >= count)
            indexOfUpdatedPartOnMap = 0;
        // Rounds down but allows at least one: 25 icons at 0.1 give 2 a frame, while 5 icons give
        // 0, raised to 1. A pass ends at the last entry without wrapping, so 25 icons take 12
        // frames of 2 and a thirteenth of 1.
        var budget = Math.Max(1, (int)MathF.Floor(percentObjectToUpdate * count));
        for (var placed = 0; placed < budget && indexOfUpdatedPartOnMap < count; placed++, indexOfUpdatedPartOnMap++)
        {
            var entry = onMap[indexOfUpdatedPartOnMap];
            if (entry.Target.Alive())
                markersPlacer!.PlaceOnMap(entry.Target, entry.Icon, entry.Marker);
        }
    }

    private void RestartArrows()
    {
        StopUpdateMiniMap();
        // A target may be set while the component is disabled; OnEnable then starts the routine.
        if (playerTarget.Alive() && GameObject.ActiveInHierarchy && Enabled)
            arrowRoutine = StartRoutine(UpdateArrows());
    }

    private IEnumerator UpdateArrows()
    {
        while (true)
        {
            RefreshArrows();
            yield return refreshRate;
        }
    }

    private void RefreshArrows()
    {
        if (!playerTarget.Alive())
            return;
        var player = playerTarget!.Position;
        foreach (var entry in objWithBorderArrow)
        {
            if (!entry.target.Alive() || !entry.arrow.Alive())
                continue;
            var relative = entry.target.Position - player;
            // Height counts too, and the edge itself is inside: with an edge of 10, offsets of 6
            // in X and 8 in Z give 100 and no arrow, but 1 more in height gives 101.
            var outside = relative.LengthSquared() > sqrtDistanceToEdge;
            if (outside != entry.isOutsideMinimap)
            {
                entry.isOutsideMinimap = outside;
                entry.arrow.GameObject.SetActive(outside);
            }
            // A target straight along +Z gives 0 degrees, one straight along +X gives -90.
            if (outside)
                entry.arrow.LocalAngle = MathF.Atan2(-relative.X, relative.Z) * Mathf.Rad2Deg;
        }
    }
}
