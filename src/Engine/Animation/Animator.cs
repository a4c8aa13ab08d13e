using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Plays a controller on its object each frame: parameters drive the layers' state machines, the blended clips pose
/// the named bones under the object, clip events call component methods, and root motion moves the object
/// (or is handed to an <see cref="IAnimatorMoveReceiver"/>).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, (AnimatorControllerParameterType Type, float Value)> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> names = [];
    private readonly List<AnimatorLayerRuntime> layers = [];
    private readonly AnimatorPose pose = new();
    private AnimatorController? controller;

    public float speed = 1f;
    public bool applyRootMotion;

    /// <summary>
    /// Frames between two placings of the bones in the frame loop (1: every frame). The layers, their events and the
    /// root motion still step every frame; an object far out of sight needs its bones placed less often.
    /// </summary>
    public int poseInterval = 1;

    private int framesSincePose;

    /// <summary>The state machine played; replacing it starts every layer afresh with the new defaults.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            foreach (var layer in layers)
                layer.Exit();
            controller = value;
            Rebuild();
        }
    }

    /// <summary>Clips that stand in for the controller's own, swapped at run time.</summary>
    public AnimatorClipSet? ClipSet { get; set; }

    /// <summary>The root motion of the last step, in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public Vector3 RootPosition
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public int LayerCount => layers.Count;

    public IEnumerable<AnimatorControllerParameter> Parameters => controller?.parameters ?? [];

    /// <summary>A stable hash of a name, for parameter and state look-ups without strings.</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    public void SetFloat(string name, float value) => Write(name, value);
    public void SetFloat(int id, float value) => Write(NameOf(id), value);
    public float GetFloat(string name) => ReadParameter(name);
    public float GetFloat(int id) => ReadParameter(NameOf(id));
    public void SetInteger(string name, int value) => Write(name, value);
    public void SetInteger(int id, int value) => Write(NameOf(id), value);
    public int GetInteger(string name) => (int)ReadParameter(name);
    public int GetInteger(int id) => (int)ReadParameter(NameOf(id));
    public void SetBool(string name, bool value) => Write(name, value ? 1f : 0f);
    public void SetBool(int id, bool value) => Write(NameOf(id), value ? 1f : 0f);
    public bool GetBool(string name) => ReadParameter(name) != 0f;
    public bool GetBool(int id) => ReadParameter(NameOf(id)) != 0f;
    public void SetTrigger(string name) => Write(name, 1f);
    public void SetTrigger(int id) => Write(NameOf(id), 1f);
    public void ResetTrigger(string name) => Write(name, 0f);
    public void ResetTrigger(int id) => Write(NameOf(id), 0f);

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>Jumps to a state now; layer -1 means the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Start(stateName, layer, normalizedTime, 0f);

    /// <summary>Blends into a state over a share of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f) =>
        Start(stateName, layer, normalizedTimeOffset, MathF.Max(0f, normalizedTransitionDuration));

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => Layer(layer).Info(Layer(layer).Current);

    /// <summary>The state being blended in; a default record when none is.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        Layer(layer).Next is { } next ? Layer(layer).Info(next) : default;

    public bool IsInTransition(int layer) => Layer(layer).Next is not null;

    public float GetLayerWeight(int layer) => Layer(layer).Weight;

    public void SetLayerWeight(int layer, float weight) => Layer(layer).Weight = Mathf.Clamp01(weight);

    public int GetLayerIndex(string layerName) => layers.FindIndex(l => l.Layer.Name == layerName);

    /// <summary>The first behaviour of a type on this animator's states.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour => layers.SelectMany(l => l.AllBehaviours).OfType<T>().FirstOrDefault();

    public List<T> GetBehaviours<T>() where T : StateMachineBehaviour => layers.SelectMany(l => l.AllBehaviours).OfType<T>().ToList();

    /// <summary>Binds the bones under the object again, taking their current placement as rest.</summary>
    public void Rebind() => pose.Bind(Transform);

    /// <summary>Steps the animator by a time now (zero applies parameter changes and poses without moving on).</summary>
    public void Update(float deltaTime) => Step(deltaTime, poseNow: true);

    protected override void Awake() => Rebind();

    protected internal override void Update()
    {
        framesSincePose++;
        Step(Time.DeltaTime, poseNow: framesSincePose >= poseInterval);
    }

    private void Step(float deltaTime, bool poseNow)
    {
        if (layers.Count == 0)
            return;
        foreach (var layer in layers)
            layer.Step(deltaTime);
        if (poseNow)
        {
            framesSincePose = 0;
            Pose();
        }
        MoveRoot(deltaTime);
    }

    internal float ReadParameter(string name) => parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    internal void ConsumeTriggers(List<AnimatorCondition> conditions)
    {
        foreach (var condition in conditions)
        {
            if (parameters.TryGetValue(condition.Parameter, out var p) && p.Type == AnimatorControllerParameterType.Trigger)
                parameters[condition.Parameter] = (p.Type, 0f);
        }
    }

    private void Rebuild()
    {
        layers.Clear();
        parameters.Clear();
        names.Clear();
        if (controller is null)
            return;
        foreach (var parameter in controller.parameters)
        {
            parameters[parameter.Name] = (parameter.Type, parameter.DefaultValue);
            names[StringToHash(parameter.Name)] = parameter.Name;
        }
        for (var i = 0; i < controller.layers.Count; i++)
            layers.Add(new AnimatorLayerRuntime(this, controller.layers[i], i));
    }

    private void Write(string name, float value)
    {
        if (parameters.TryGetValue(name, out var p))
            parameters[name] = (p.Type, p.Type == AnimatorControllerParameterType.Float ? value : p.Type == AnimatorControllerParameterType.Int ? MathF.Truncate(value) : value != 0f ? 1f : 0f);
    }

    private string NameOf(int id) => names.GetValueOrDefault(id, "");

    private AnimatorLayerRuntime Layer(int index) =>
        index >= 0 && index < layers.Count ? layers[index] : throw new ArgumentOutOfRangeException(nameof(index), $"The animator has {layers.Count} layers.");

    private void Start(string stateName, int layer, float normalizedTime, float duration)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            var state = layers[i].Layer.Find(stateName);
            if (state is null)
                continue;
            layers[i].Play(state, normalizedTime, duration);
            return;
        }
        Log.Warning("Animator: {0} has no state {1}", GameObject.Name, stateName);
    }

    private void Pose()
    {
        if (pose.BoneCount == 0)
            return;
        pose.Clear();
        foreach (var layer in layers)
        {
            var isBase = layer.Index == 0;
            // an upper layer at no weight leaves every bone as the layers below placed it
            if (!isBase && layer.Weight <= 0f)
                continue;
            var blend = layer.Blend;
            pose.BeginLayer();
            pose.AddClips(layer.Current.Clips, 1f - blend, layer.Current.NormalizedTime);
            if (layer.Next is { } next)
                pose.AddClips(next.Clips, blend, next.NormalizedTime);
            pose.EndLayer(layer.Weight, isBase);
        }
        pose.Apply();
    }

    /// <summary>The base layer's clips carry the root: their speeds, blended and scaled by the state's speed.</summary>
    private void MoveRoot(float deltaTime)
    {
        var velocity = Vector3.Zero;
        var turn = 0f;
        var layer = layers[0];
        var blend = layer.Blend;
        AddRoot(layer.Current.Clips, 1f - blend, ref velocity, ref turn);
        if (layer.Next is { } next)
            AddRoot(next.Clips, blend, ref velocity, ref turn);
        var speedScale = layer.Info(layer.Current).Speed;
        DeltaPosition = Transform.Rotation.Rotate(velocity) * deltaTime * speedScale;
        DeltaRotation = Rotations.Euler(0f, turn * deltaTime * speedScale, 0f);
        var receivers = 0;
        foreach (var component in GameObject.Components)
        {
            if (component is IAnimatorMoveReceiver receiver && component.IsActiveAndEnabled)
            {
                receivers++;
                try
                {
                    receiver.OnAnimatorMove();
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{component.GetType().Name} on {GameObject.Name}");
                }
            }
        }
        if (receivers > 0 || !applyRootMotion)
            return;
        if (GetComponent<CharacterController>() is { IsActiveAndEnabled: true } mover)
            mover.Move(DeltaPosition);
        else
            Transform.Position += DeltaPosition;
        Transform.Rotation = DeltaRotation * Transform.Rotation;
    }

    private static void AddRoot(IReadOnlyList<(AnimationClip Clip, float Weight)> clips, float share, ref Vector3 velocity, ref float turn)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            var (clip, weight) = clips[i];
            velocity += clip.rootVelocity * (weight * share);
            turn += clip.rootTurnDegreesPerSecond * (weight * share);
        }
    }
}
