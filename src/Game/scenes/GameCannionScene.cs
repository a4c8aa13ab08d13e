/*
 * Assembles the logic scene of the first map, while the districts are registered as scenes of
 * their own and loaded by DefaultGameSceneLoader. Build settles the start district first, since
 * the atmosphere, the spawn point and the loader all depend on it. It then hangs the managers on
 * one root object, loads the item catalogues, registers templates, and sets up pools, traffic,
 * quests and HUD. The static switches are read during Build, so they must be set before the scene
 * loads.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Online;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.UI.Map;
using Hollowtown.Game.World;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The first map's logic scene: the game scene root, the ground under the whole city, sun and camera rig, the player's
/// spawn, the weapon templates and the HUD. Its districts load beside it.
/// </summary>
public static class GameCannionScene
{
    public const string Name = SceneNamesConverter.GameCannionName;

    /// <summary>A development switch: the district the map opens with instead of its default one.</summary>
    public static SceneName? StartDistrict { get; set; }

    /// <summary>A test switch: false leaves this client's roads without its own traffic, so a scripted drive meets no car.</summary>
    public static bool HasTraffic { get; set; } = true;

    /// <summary>
    /// Asks the map layout, the same list that Register walks, so a district added there is known
    /// to both.
    /// </summary>
    public static bool IsDistrict(SceneName scene) => MapLayouts.Map(SceneName.GameCannion).districts.Contains(scene);

    /// <summary>
    /// Registers the map together with its districts, because the loader can only open scenes that
    /// are already known by name.
    /// </summary>
    public static void Register()
    {
        SceneManager.Register(Name, Build);
        foreach (var district in MapLayouts.Map(SceneName.GameCannion).districts)
            DistrictScene.Register(district);
    }

    private static void Build(Scene scene)
    {
        var map = MapLayouts.Map(SceneName.GameCannion);
        var ground = new GameObject("CityGround") { Layer = (int)LayerType.WorldCollision };
        ground.Transform.Position = MapLayouts.ToVector(map.baseGround.center);
        ground.AddComponent<BoxCollider>().size = MapLayouts.ToVector(map.baseGround.size);
        var underlay = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Underlay", MapLayouts.ToColor(map.baseGround.color), ground.Transform);
        // The box is 0.02 lower than the collider but has the same centre, so its top lies 0.01
        // beneath the walkable surface and does not flicker against floors drawn at that height.
        underlay.Transform.LocalScale = MapLayouts.ToVector(map.baseGround.size) - new Vector3(0f, 0.02f, 0f);
        underlay.castShadows = false;
        HorizonBuilder.Build(map);

        var sun = new GameObject("Sun").AddComponent<Light>();
        var camera = CameraRig();
        // A chosen district that is not part of this map is ignored, as is null, and the map's
        // default is used.
        var start = StartDistrict is { } chosen && IsDistrict(chosen) ? chosen : map.defaultScene;
        var first = MapLayouts.District(start);
        // Applied directly so that the first frames already have the right light and sky; the
        // listener added below takes care of later changes.
        DistrictAtmosphereListener.Apply(first.atmosphere, sun, camera);

        var root = new GameObject("GameManager");
        var atmosphere = root.AddComponent<DistrictAtmosphereListener>();
        atmosphere.sun = sun;
        atmosphere.sky = camera;
        MapAtmosphereBuilder.Build(root.Transform, sun, camera);
        MapPerformanceBuilder.Build(root.Transform);
        QualityDevPanelBuilder.Build();
        DevEnemyCrowd.AttachWhenAsked(root.Transform);
        var loader = root.AddComponent<DefaultGameSceneLoader>();
        // Must be the same district that supplied the spawn position, or the player would appear
        // where nothing is loaded.
        loader.defaultScene = start;
        var spawnPoint = new GameObject("PlayerSpawnPoint", root.Transform).AddComponent<SpawnPoint>();
        spawnPoint.Transform.SetPositionAndRotation(MapLayouts.ToVector(first.spawn), Rotations.Euler(0f, first.spawnYaw, 0f));
        spawnPoint.objectToSpawn = PlayerTemplate.Name;
        spawnPoint.alignToGround = true;
        spawnPoint.offset = Vector3.Zero;
        spawnPoint.radius = map.spawnRadius;
        spawnPoint.delay = 0.3f;
        var spawner = root.AddComponent<PlayerSpawnController>();
        spawner.regularSpawn = spawnPoint;
        MapTutorialBuilder.Build(root.Transform, spawner, first);
        var manager = root.AddComponent<GameManager>();
        manager.playerSpawner = spawnPoint;
        manager.playerSpawnController = spawner;
        manager.mapdata = MapWorldBuilder.MapData(SceneName.GameCannion, root.Transform);
        ProgressionMapBuilder.Build(manager);
        root.AddComponent<GameSceneManager>();
        RoomMapBuilder.Build(root.Transform);
        // Loaded once and shared, so the weapon templates, the icons and the template collection
        // all work from the same list.
        var catalogues = ItemCatalogues.Load();
        var weapons = catalogues.WeaponList;
        WeaponTemplates.Register(weapons, WeaponTrainingTables.Load(), WeaponSkinsCatalogue.Load());
        ItemIconsBuilder.Ensure(catalogues);
        new GameObject("ItemTemplates", root.Transform).AddComponent<ItemTemplatesCollection>().weaponList = weapons;

        MapWorldBuilder.RegisterTemplates();
        // The three shared pools come first and the quest targets of this map are spread in after
        // them, so a new target needs no change here.
        EnemyMapSetup.Build([MapWorldBuilder.SharedWaypointPool, TrafficBuilder.CarPool, VehicleBuilder.PoolEntry, .. QuestObjectivesBuilder.TargetPoolEntries(Name)]);
        // With traffic off the car pool above is still set up; only this call is told to leave the
        // roads empty.
        TrafficBuilder.Build(root.Transform, HasTraffic);
        VehicleBuilder.Build(root.Transform);
        QuestMapBuilder.Build(Name);
        UiBuilder.EventSystem();
        HudBuilder.Build();
        MapAnalyticsBuilder.Build(root.Transform, SceneName.GameCannion);
    }

    /// <summary>
    /// Builds a rig whose behaviours sit on the parent while the camera itself is a child. The
    /// camera is returned because the atmosphere code needs it.
    /// </summary>
    private static Camera CameraRig()
    {
        var rig = new GameObject("CameraRig");
        var view = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var camera = view.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 400f;
        camera.cullingMask &= ~(1 << MapPictureCamera.StandInLayer);
        var thirdPerson = rig.AddComponent<TPPCameraBehavior>();
        // The player's layer is left out of the camera's ray tests, otherwise the player's own
        // body would count as an obstacle to the view.
        thirdPerson.layerMask = Physics.DefaultRaycastLayers & ~(1 << (int)LayerType.Player);
        // a desktop screen is seen from further away than a phone's, so the camera stands a little further back
        thirdPerson.offsetToTarget = new Vector3(0.55f, 0.05f, -2.4f);
        var zoom = rig.AddComponent<PlayerCameraAnimationController>();
        zoom.cameraBehavior = thirdPerson;
        var controller = rig.AddComponent<CameraController>();
        controller.activeCamBehavior = thirdPerson;
        // The active behaviour must also be in this list, next to the vehicle's follow camera, so
        // that control can return to it after a drive.
        controller.cameraBehaviors = [thirdPerson, VehicleBuilder.FollowCamera(rig)];
        controller.playerCameraAnimationController = zoom;
        return camera;
    }
}
