using Hollowtown.Engine;
using Hollowtown.Game.World.Roadnet;

namespace Hollowtown.Game.World.Traffic;

/// <summary>Registers its district scene's road graph with the map while the scene is loaded.</summary>
public sealed class GameSceneTrafficSystemRef : Component
{
    public TrafficSystem? trafficSystem;

    // registered as soon as the scene wakes, before it is made the active district
    protected override void Awake()
    {
        if (trafficSystem is not null)
            TrafficManager.Instance?.AddTrafficSystem(trafficSystem);
    }

    protected override void OnDestroy()
    {
        if (trafficSystem.Alive() && TrafficManager.Instance.Alive())
            TrafficManager.Instance!.RemoveTrafficSystem(trafficSystem!);
    }
}
