/*
 * Turns a district's layout into scene objects under one root. Register ties the scene's name to
 * Build, an iterator that the scene manager steps through, so the work is spread out between its
 * yields. Ground, buildings and props come first, then the crossings, and then the builders for
 * enemies, roads, animals, lights and sounds. Gates and CrossingToNext share Trigger for their
 * volumes and Arch for the visible gateway.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.World.Enemies;
using Hollowtown.Game.World.Explodables;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds a district from its layout over a few frames: ground, buildings, props and the crossings to its neighbours.</summary>
public static class DistrictScene
{
    private static readonly Color archColor = new(0.55f, 0.18f, 0.12f);

    /// <summary>
    /// Only stores the builder. The body of an iterator does not run until it is stepped, so no
    /// layout is looked up here.
    /// </summary>
    public static void Register(SceneName district) =>
        SceneManager.Register(SceneNamesConverter.GetSceneName(district), scene => Build(district));

    private static IEnumerator Build(SceneName district)
    {
        var layout = MapLayouts.District(district);
        var root = new GameObject(SceneNamesConverter.GetSceneName(district)).Transform;
        foreach (var ground in layout.ground)
            PropBuilder.Ground(root, ground);
        yield return 0.2f;
        for (var i = 0; i < layout.buildings.Count; i++)
        {
            PropBuilder.Building(root, layout.buildings[i]);
            // Pauses after every twentieth building. With 50 buildings it yields 0.39 at i = 19
            // and 0.59 at i = 39; the value stays below 0.7, and so below the 0.8 that follows.
            // With fewer than 20 buildings it does not pause.
            if (i % 20 == 19)
                yield return 0.2f + 0.5f * i / layout.buildings.Count;
        }
        foreach (var prop in layout.props)
            PropBuilder.Prop(root, prop);
        yield return 0.8f;
        if (layout.gates.Count > 0)
            Gates(root, layout.gates);
        foreach (var crossing in layout.nextCrossings)
            CrossingToNext(root, crossing);
        DistrictEnemies.Build(root, SceneNamesConverter.GetSceneName(district));
        BossAreasBuilder.Build(root, SceneNamesConverter.GetSceneName(district));
        MapWorldBuilder.Location(root, district);
        RoadGraphBuilder.Build(root, layout.ground);
        AnimalsBuilder.Build(root, layout.animals);
        DistrictLightsBuilder.Build(root, layout);
        DistrictSoundsBuilder.Build(root, district);
        if (layout.explodables.Count > 0)
            new GameObject("Explodables", root).AddComponent<ExplodablesPlacement>().positions = [.. layout.explodables.Select(MapLayouts.ToVector)];
        // Its Start runs once the district is activated, when the ground and buildings made above
        // are all in place for the mesh.
        root.GameObject.AddComponent<DistrictNavMeshSetup>();
    }

    /// <summary>
    /// One crossing component serves all the gates. Each gate gets two volumes around the same
    /// centre, one to load the neighbour and one to activate it.
    /// </summary>
    private static void Gates(Transform root, List<GateLayoutData> gates)
    {
        var crossing = new GameObject("Crossing", root).AddComponent<GameSceneCrossingBetweenWithMiddleman>();
        // ToArray matters, because the projection creates objects: it runs once and now, where a
        // lazy sequence would make new triggers on every pass.
        crossing.gates = gates.Select(gate => new GateData
        {
            sceneToLoad = gate.sceneToLoad,
            loadTrigger = Trigger(crossing.Transform, "LoadTrigger", gate.center, gate.loadSize),
            activationTrigger = Trigger(crossing.Transform, "ActivationTrigger", gate.center, gate.activationSize),
            directionToScene = MapLayouts.ToVector(gate.direction),
        }).ToArray();
        foreach (var gate in gates)
            Arch(root, gate);
    }

    private static void CrossingToNext(Transform root, GateLayoutData layout)
    {
        var crossing = new GameObject("CrossingToNext", root).AddComponent<GameSceneCrossingToNext>();
        crossing.sceneToLoad = layout.sceneToLoad;
        crossing.directionToNextScene = MapLayouts.ToVector(layout.direction);
        crossing.activationTrigger = Trigger(crossing.Transform, "ActivationTrigger", layout.center, layout.activationSize);
        var load = Trigger(crossing.Transform, "LoadTrigger", layout.center, layout.loadSize);
        // Here the loading volume is wired by a listener, while the activation volume is handed to
        // the component.
        load.onEnterEvent.AddListener(crossing.LoadNextScene);
        Arch(root, layout);
    }

    private static void Arch(Transform root, GateLayoutData gate)
    {
        var direction = MapLayouts.ToVector(gate.direction);
        var size = MapLayouts.ToVector(gate.activationSize);
        // Picks the side of the volume that lies across the direction of travel. Heading along Z
        // with a size of (12, 5, 3) gives a width of 12; heading along X gives 3. A tie takes the
        // Z side.
        var width = MathF.Abs(direction.Z) > MathF.Abs(direction.X) ? size.X : size.Z;
        PropBuilder.Arch(root, MapLayouts.ToVector(gate.center) with { Y = 0f }, direction, width, archColor);
    }

    /// <summary>A volume that only the local player sets off.</summary>
    private static TriggerEvents Trigger(Transform parent, string name, float[] center, float[] size)
    {
        // This layer keeps the unseen volume out of raycasts that skip it, so it does not block
        // them.
        var trigger = new GameObject(name, parent) { Layer = (int)LayerType.Ignore_Raycast };
        trigger.Transform.Position = MapLayouts.ToVector(center);
        var box = trigger.AddComponent<BoxCollider>();
        box.size = MapLayouts.ToVector(size);
        box.isTrigger = true;
        return trigger.AddComponent<LocalPlayerTriggerEvents>();
    }
}
