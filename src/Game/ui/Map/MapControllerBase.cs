/*
 * Keeps the list of world objects shown on one map, each paired with an icon from the pool for its
 * tag. AddToMap borrows and binds an icon, RemoveFromMap drops the entry, and UpdateAllOnMap has
 * the placer position the icons. A change of local player or language runs SetUp again on the
 * listed markers. Awake must have filled the pools before objects are added.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.UI.Map;

/// <summary>What both maps share: an icon pool per tag, the objects shown and their placement on the picture.</summary>
public abstract class MapControllerBase : Component
{
    public sealed class TagToIcon
    {
        public GameTags tag;
        public string icon = "";
        public int amountToPool;
    }

    public sealed record OnMapEntry(Transform Target, RectTransform Icon, ICustomMarker? Marker)
    {
        /// <summary>
        /// Settable so that an entry can follow a new object while keeping its icon, as happens
        /// with the local player.
        /// </summary>
        public Transform Target { get; set; } = Target;
    }

    public MarkersPlacer? markersPlacer;
    public TagToIcon[] tagToIcons = [];
    public float markerIconRotation;

    protected readonly Dictionary<string, CanvasGroupPooler> iconsPools = new(StringComparer.Ordinal);
    protected readonly List<OnMapEntry> onMap = [];
    protected MapData mapdata = new();

    public MarkersPlacer? MarkersPlacer => markersPlacer;

    /// <summary>
    /// Null when the icon last taken from a pool has no ICustomMarker.
    /// </summary>
    public ICustomMarker? LastAddedICustomMarker { get; private set; }

    public IReadOnlyList<OnMapEntry> OnMap => onMap;

    public virtual void AddToMap(Transform obj)
    {
        var tag = obj.GameObject.Tag;
        // An object whose tag has no pool is logged and left off the map.
        if (!iconsPools.TryGetValue(tag, out var pool))
        {
            Log.Error("No icon set to this tag: " + tag + ".");
            return;
        }
        var icon = pool.GetFromPool();
        var rect = RectTransform.Of(icon);
        rect.Transform.SetParent(markersPlacer!.Transform, false);
        rect.LocalAngle = markerIconRotation;
        var marker = icon.GetComponent<ICustomMarker>();
        LastAddedICustomMarker = marker;
        onMap.Add(new OnMapEntry(obj, rect, marker));
        marker?.SetUp(obj);
    }

    public virtual void RemoveFromMap(Transform obj)
    {
        var index = onMap.FindIndex(e => e.Target == obj);
        if (index < 0)
            return;
        var entry = onMap[index];
        // The pool is found through the object's tag, so the tag must stay the same while the
        // object is listed. The entry is dropped even when the icon cannot be returned.
        if (entry.Icon.Alive() && obj.Alive() && iconsPools.TryGetValue(obj.GameObject.Tag, out var pool))
            pool.ReturnToPool(entry.Icon.GameObject);
        onMap.RemoveAt(index);
    }

    public virtual void SetupAllMarkerAgain()
    {
        // Loops over a copy, so a SetUp that changes the list cannot break the enumeration.
        foreach (var entry in onMap.ToArray())
            entry.Marker?.SetUp(entry.Target);
    }

    public void SetMapData()
    {
        if (markersPlacer is null)
        {
            Log.Error("MarkersPlacer was not set in MapController.");
            return;
        }
        // The sums give the world point at the picture's low corner and the world extent the
        // picture spans.
        markersPlacer.SetValues(mapdata.mapImage, mapdata.mapOffsetFromZero + mapdata.mapImageOffSet, mapdata.mapSize + mapdata.mapImageSurfaceOffset);
    }

    public void UpdateAllOnMap()
    {
        if (markersPlacer is null)
            return;
        foreach (var entry in onMap)
        {
            if (entry.Target.Alive())
                markersPlacer.PlaceOnMap(entry.Target, entry.Icon, entry.Marker);
        }
    }

    /// <summary>
    /// Overrides must call this, or the pools stay empty and AddToMap rejects each object.
    /// </summary>
    protected override void Awake()
    {
        foreach (var entry in tagToIcons)
        {
            var container = markersPlacer?.GameObject;
            iconsPools[TagConverter.GetTag(entry.tag)] = new CanvasGroupPooler(entry.icon, entry.amountToPool, container, entry.amountToPool);
        }
        if (GameManager.Instance?.Mapdata is { } data)
            mapdata = data;
        PlayerNetwork.onLocalPlayerInstanceChange += SetupAllMarkerAgain;
        LocalizationController.Instance.onLanguageChange += SetupAllMarkerAgain;
    }

    protected override void OnDestroy()
    {
        // The static event outlives this component and would otherwise go on calling a destroyed
        // map.
        PlayerNetwork.onLocalPlayerInstanceChange -= SetupAllMarkerAgain;
        LocalizationController.Instance.onLanguageChange -= SetupAllMarkerAgain;
    }
}
