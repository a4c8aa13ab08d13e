/*
 * Supplies what the in-game map needs from the world. MapData works out a square that encloses the
 * ground of every district and attaches a picture camera with a hidden miniature of each one.
 * RegisterTemplates describes the shared and the local waypoint, which both get their looks from
 * Beacon, and Location puts a district's name at the centre of its ground. All positions come from
 * the district layouts and are world coordinates.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The world's side of the maps: the map's calibration and picture, the waypoint templates, and a named place at the
/// centre of every district.
/// </summary>
internal static class MapWorldBuilder
{
    public const string SharedWaypoint = "SharedWaypoint";
    public const string LocalWaypoint = "LocalWaypoint";
    /// <summary>
    /// Goes into SharedWaypointPool together with the template's name, so RegisterTemplates has to
    /// know that name before the pool is filled.
    /// </summary>
    public const int PooledSharedWaypoints = 8;

    private static readonly Color beaconColor = new(1f, 0.82f, 0.2f);
    private static readonly Color localBeaconColor = new(0.55f, 0.9f, 1f);

    public static TemplateAmount SharedWaypointPool => new() { template = SharedWaypoint, amount = PooledSharedWaypoints };

    /// <summary>The map data covering every district of the map, with its picture drawn from above.</summary>
    public static MapData MapData(SceneName map, Transform root)
    {
        // Only the first ground entry of a district counts towards the map's bounds, and a
        // district without any is passed over. At least one has to remain, since Min and Max throw
        // on an empty list.
        var districts = MapLayouts.Map(map).districts.Select(MapLayouts.District).SelectMany(d => d.ground.Take(1)).ToList();
        // A centre with its full size, so half the size goes to each side: a centre of 100 and a
        // size of 60 span 70 to 130. Index 0 is X and index 2 is Z, which becomes the Y of the
        // flat map.
        var min = new Vector2(districts.Min(g => g.center[0] - g.size[0] / 2f), districts.Min(g => g.center[2] - g.size[2] / 2f));
        var max = new Vector2(districts.Max(g => g.center[0] + g.size[0] / 2f), districts.Max(g => g.center[2] + g.size[2] / 2f));
        // The longer extent is used for both axes, so the map is square and the picture is not
        // stretched.
        var side = MathF.Max(max.X - min.X, max.Y - min.Y);
        // The offset is the lower corner of the square laid around the middle of the bounds. With
        // bounds from (0, 0) to (300, 200) the side is 300 and the middle (150, 100), so the
        // offset is (0, -50): the shorter axis gets 50 of empty margin at both ends.
        var data = new MapData
        {
            mapName = SceneNamesConverter.GetSceneName(map),
            mapOffsetFromZero = (min + max) / 2f - new Vector2(side / 2f),
            mapSize = new Vector2(side),
        };
        var picture = MapPictureCamera.Create(root, data);
        foreach (var district in MapLayouts.Map(map).districts)
            picture.standIns.Add((SceneNamesConverter.GetSceneName(district), StandIn(root, district)));
        return data;
    }

    /// <summary>A district as the ground and buildings of its layout in their places, hidden until a map picture needs it.</summary>
    private static GameObject StandIn(Transform root, SceneName district)
    {
        var holder = new GameObject("MapStandIn" + district, root);
        holder.SetActive(false);
        // The layout's coordinates are world coordinates, so any offset or turn inherited from the
        // root has to be cancelled.
        holder.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        DistrictMiniature.Build(holder.Transform, MapLayouts.District(district));
        // Has to follow the building, to reach every part, and has to include inactive objects,
        // because the holder is already switched off.
        foreach (var part in holder.GetComponentsInChildren<Transform>(includeInactive: true))
            part.GameObject.Layer = MapPictureCamera.StandInLayer;
        return holder;
    }

    /// <summary>
    /// Both waypoints look alike apart from their colour. The shared one carries a NetworkObject,
    /// while the local one has none and is known to the map through a MapAgent only.
    /// </summary>
    public static void RegisterTemplates()
    {
        Templates.Register(SharedWaypoint, root =>
        {
            root.Tag = TagConverter.GetTag(GameTags.WayPoint);
            root.AddComponent<NetworkObject>();
            root.AddComponent<WayPointAgent>();
            Beacon(root.Transform, beaconColor);
        });
        Templates.Register(LocalWaypoint, root =>
        {
            root.Tag = TagConverter.GetTag(GameTags.WaypointLocal);
            root.AddComponent<MapAgent>();
            Beacon(root.Transform, localBeaconColor);
        });
    }

    /// <summary>A district's name on the full map, at the centre of its ground.</summary>
    public static void Location(Transform districtRoot, SceneName district)
    {
        // Unlike the bounds above, this needs the district to have at least one ground entry and
        // throws without it.
        var ground = MapLayouts.District(district).ground[0];
        var place = new GameObject("MapLocation", districtRoot) { Tag = TagConverter.GetTag(GameTags.MapLocation) };
        place.Transform.Position = new Vector3(ground.center[0], 0f, ground.center[2]);
        var name = place.AddComponent<LocationNameAgentData>();
        name.locationName = SceneNamesConverter.GetSceneName(district);
        // The scene name is part of the key, so a scene called Example needs a text under
        // Location_Example.
        name.locationNameLocalizationKey = "Location_" + name.locationName;
        place.AddComponent<MapAgent>().showtype = MapAgent.ShowOn.OnlyMap;
    }

    private static void Beacon(Transform root, Color color)
    {
        var pillar = MeshRenderer.CreatePrimitive(PrimitiveMesh.Cylinder, "Beacon", color, root);
        pillar.Transform.LocalScale = new Vector3(0.25f, 6f, 0.25f);
        // Lifted by the same 6 as the vertical scale, which keeps the foot at the root for a
        // cylinder that reaches one unit below its centre. Change both values together.
        pillar.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        pillar.castShadows = false;
        pillar.material.Emission = color * 0.6f;
        var circles = root.GameObject.AddComponent<WaypointCircleAnimationController>();
        // The rings get scales of 1.2, 2.3 and 3.4 and sit at heights of 0.03, 0.04 and 0.05. The
        // small steps in height keep the overlapping discs from sharing one plane, where they
        // would flicker.
        for (var i = 0; i < 3; i++)
        {
            var ring = MeshRenderer.CreatePrimitive(PrimitiveMesh.Cylinder, "Circle" + i, color, root);
            ring.Transform.LocalScale = new Vector3(1.2f + i * 1.1f, 0.02f, 1.2f + i * 1.1f);
            ring.Transform.LocalPosition = new Vector3(0f, 0.03f + i * 0.01f, 0f);
            ring.castShadows = false;
            circles.waypointCircles.Add(ring.GameObject);
        }
    }
}
