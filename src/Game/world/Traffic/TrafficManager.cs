/*
 * Keeps pairs of scene name and road graph behind a static instance. GameSceneTrafficSystemRef
 * adds and removes them as scenes come and go, and TrafficGenerator looks up the graph of the
 * newly active scene.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.World.Roadnet;

namespace Hollowtown.Game.World.Traffic;

/// <summary>The map's registry of the road graphs of the district scenes that are loaded.</summary>
public sealed class TrafficManager : Component
{
    private readonly List<(SceneName Scene, TrafficSystem System)> trafficSystems = [];

    public static TrafficManager? Instance { get; set; }

    public void AddTrafficSystem(TrafficSystem system) => trafficSystems.Add((SceneOf(system), system));

    public void RemoveTrafficSystem(TrafficSystem system)
    {
        // The pair is rebuilt from the system's current scene name and must equal the one stored.
        var index = trafficSystems.IndexOf((SceneOf(system), system));
        if (index >= 0)
            trafficSystems.RemoveAt(index);
    }

    /// <summary>
    /// Without a match the default pair has a null System, so a missing and a destroyed graph both
    /// give null.
    /// </summary>
    public TrafficSystem? GetTrafficSystem(SceneName scene) =>
        trafficSystems.FirstOrDefault(p => p.Scene == scene).System is { } found && found.Alive() ? found : null;

    protected override void Awake()
    {
        if (!Instance.Alive())
            Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static SceneName SceneOf(TrafficSystem system) => SceneNamesConverter.GetSceneName(system.GameObject.Scene.Name);
}
