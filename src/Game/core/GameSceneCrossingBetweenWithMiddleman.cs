using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// A crossing whose gates stream the districts behind them: coming near a gate loads its district, going away unloads it,
/// and stepping through decides which side is active.
/// </summary>
public sealed class GameSceneCrossingBetweenWithMiddleman : Component
{
    public GateData[] gates = [];
    private readonly List<GateBinding> bindings = [];

    public void LoadScene(SceneName scene) => GameSceneManager.Instance.LoadGameScene(scene);

    public void UnloadScene(SceneName scene)
    {
        var manager = GameSceneManager.Instance;
        if (manager.ActiveScene != scene)
            manager.UnLoadGameScene(scene);
    }

    /// <summary>Leaving a gate's activation volume toward its district makes the district active, backwards this crossing's own scene.</summary>
    public void ActivateScene(Collider other, GateData gate)
    {
        if (gate.activationTrigger is null)
            return;
        var d = Vector3.Dot(gate.directionToScene, other.Transform.Position - gate.activationTrigger.Transform.Position);
        if (d >= 0f)
            GameSceneManager.Instance.ChangeActiveScene(gate.sceneToLoad, isGameScene: true);
        else
            GameSceneManager.Instance.ChangeActiveScene(SceneNamesConverter.GetSceneName(GameObject.Scene.Name), isGameScene: false);
    }

    protected override void Start()
    {
        foreach (var gate in gates)
            bindings.Add(new GateBinding(this, gate));
    }

    protected override void OnDestroy()
    {
        foreach (var binding in bindings)
            binding.Unbind();
        bindings.Clear();
    }

    /// <summary>One gate's listeners, kept so they can be removed by identity.</summary>
    private sealed class GateBinding
    {
        private readonly GameSceneCrossingBetweenWithMiddleman crossing;
        private readonly GateData gate;

        public GateBinding(GameSceneCrossingBetweenWithMiddleman crossing, GateData gate)
        {
            this.crossing = crossing;
            this.gate = gate;
            if (gate.loadTrigger is not null)
            {
                gate.loadTrigger.OnEnter += Load;
                gate.loadTrigger.OnExit += Unload;
            }
            if (gate.activationTrigger is not null)
                gate.activationTrigger.OnExit += Activate;
        }

        public void Unbind()
        {
            if (gate.loadTrigger is not null)
            {
                gate.loadTrigger.OnEnter -= Load;
                gate.loadTrigger.OnExit -= Unload;
            }
            if (gate.activationTrigger is not null)
                gate.activationTrigger.OnExit -= Activate;
        }

        private void Load(Collider other) => crossing.LoadScene(gate.sceneToLoad);

        private void Unload(Collider other) => crossing.UnloadScene(gate.sceneToLoad);

        private void Activate(Collider other) => crossing.ActivateScene(other, gate);
    }
}
