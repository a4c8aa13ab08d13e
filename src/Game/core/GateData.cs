using System.Numerics;

namespace Hollowtown.Game.Core;

/// <summary>One gate of a crossing: the district behind it, its two trigger volumes and the way toward the district.</summary>
public sealed class GateData
{
    public SceneName sceneToLoad;
    public TriggerEvents? loadTrigger;
    public TriggerEvents? activationTrigger;
    public Vector3 directionToScene = Vector3.UnitZ;

    public SceneName SceneToLoad => sceneToLoad;

    public TriggerEvents? LoadTrigger => loadTrigger;

    public TriggerEvents? ActivationTrigger => activationTrigger;

    public Vector3 DirectionToScene => directionToScene;
}
