/*
 * Runs one layer of a controller's state machine for one animator, which calls Step and then reads
 * Current, Next and Blend to pose the bones. Step weighs and advances the playing states, fires
 * their clip events, moves the blend on, tests transitions and lastly updates the behaviours.
 * Transitions and timed Play calls meet in Begin, which sets Next, and Finish turns Next into
 * Current, so Next is null outside a blend. Parameters belong to the animator, so its layers share
 * them, triggers included.
 */
namespace Hollowtown.Engine;

/// <summary>One layer of one animator: the state playing, the one being blended in, and the step that moves between them.</summary>
internal sealed class AnimatorLayerRuntime
{
    private readonly Animator animator;
    private readonly Dictionary<AnimatorState, StateMachineBehaviour[]> behaviours = [];
    /// <summary>
    /// False until the starting state's behaviours have been told of their entry, which the
    /// constructor leaves to the first Step or to an immediate Play.
    /// </summary>
    private bool entered;
    private float transitionElapsed;
    private float transitionDuration;

    public AnimatorLayerRuntime(Animator animator, AnimatorControllerLayer layer, int index)
    {
        this.animator = animator;
        Layer = layer;
        Index = index;
        // The base layer starts at full weight whatever its defaultWeight says.
        Weight = index == 0 ? 1f : layer.defaultWeight;
        // Animators share the controller's states, so each layer runtime creates behaviour
        // instances of its own.
        foreach (var state in layer.states)
            behaviours[state] = state.Behaviours.Select(static create => create()).ToArray();
        var first = layer.Find(layer.defaultState) ?? layer.states.FirstOrDefault()
            ?? throw new InvalidOperationException($"The animator layer {layer.Name} has no states.");
        Current = Playback(first, 0f);
    }

    public AnimatorControllerLayer Layer { get; }

    public int Index { get; }

    public float Weight { get; set; }

    public StatePlayback Current { get; private set; }

    public StatePlayback? Next { get; private set; }

    /// <summary>How far the blend toward the next state has come, 0..1.</summary>
    public float Blend => Next is null ? 0f : transitionDuration <= 0f ? 1f : Math.Clamp(transitionElapsed / transitionDuration, 0f, 1f);

    public IEnumerable<StateMachineBehaviour> AllBehaviours => behaviours.Values.SelectMany(static b => b);

    public void Step(float deltaTime)
    {
        if (!entered)
        {
            entered = true;
            Enter(Current);
        }
        Current.Weigh(animator.ReadParameter, animator.ClipSet);
        Next?.Weigh(animator.ReadParameter, animator.ClipSet);
        Current.Advance(deltaTime, SpeedOf(Current.State));
        Next?.Advance(deltaTime, SpeedOf(Next.State));
        FireEvents(Current);
        // Next is read afresh here and below because a method called by an event may itself call
        // Play and change it.
        if (Next is not null)
            FireEvents(Next);
        if (Next is not null)
        {
            // Only the animator's speed scales the blend, not the state's: at speed 2 a blend of
            // 0.3 ends after 0.15 of deltaTime. The absolute value keeps it moving forward when
            // playback is reversed.
            transitionElapsed += deltaTime * MathF.Abs(animator.speed);
            if (transitionElapsed >= transitionDuration)
                Finish();
        }
        // Any-state transitions come first and may interrupt a blend; the current state's own are
        // tested only when no blend is under way.
        if (!TryTransitions(Layer.anyStateTransitions, fromAnyState: true) && Next is null)
            TryTransitions(Current.State.transitions, fromAnyState: false);
        Notify(Current, static (b, a, info, layer) => b.OnStateUpdate(a, info, layer));
        if (Next is not null)
            Notify(Next, static (b, a, info, layer) => b.OnStateUpdate(a, info, layer));
    }

    /// <summary>Jumps to a state at once, or blends into it over a share of its length.</summary>
    public void Play(AnimatorState state, float normalizedTime, float normalizedDuration)
    {
        if (normalizedDuration > 0f)
        {
            // The share is of the current state's length, so 0.25 of a state 2 long blends for
            // 0.5.
            Begin(state, normalizedTime, normalizedDuration * Current.Length);
            return;
        }
        if (Next is not null)
            Leave(Next);
        Next = null;
        Leave(Current);
        Current = Playback(state, normalizedTime);
        // Stops the next Step from announcing the entry a second time.
        entered = true;
        Enter(Current);
    }

    /// <summary>Tells every behaviour the layer's machine is being left, as when the controller is replaced.</summary>
    public void Exit()
    {
        var hash = Animator.StringToHash(Layer.Name);
        foreach (var behaviour in AllBehaviours)
            behaviour.OnStateMachineExit(animator, hash);
    }

    public AnimatorStateInfo Info(StatePlayback playback) => new(
        Animator.StringToHash(playback.State.Name),
        Animator.StringToHash(Layer.Name + "." + playback.State.Name),
        Animator.StringToHash(playback.State.tag),
        playback.NormalizedTime,
        playback.Length,
        SpeedOf(playback.State),
        playback.Loop);

    /// <summary>
    /// The factors multiply, so a speed parameter the animator does not have reads as 0 and holds
    /// the state still.
    /// </summary>
    private float SpeedOf(AnimatorState state) =>
        state.speed * animator.speed * (state.speedParameter.Length > 0 ? animator.ReadParameter(state.speedParameter) : 1f);

    private bool TryTransitions(List<AnimatorStateTransition> transitions, bool fromAnyState)
    {
        foreach (var transition in transitions)
        {
            var destination = Layer.Find(transition.DestinationState);
            if (destination is null || !IsDue(transition))
                continue;
            // Without this check, a condition that stays true would restart the same state on
            // every step. It comes before the triggers are consumed, so a refused transition
            // leaves them set.
            if (fromAnyState && !transition.canTransitionToSelf && (destination == Current.State || destination == Next?.State))
                continue;
            animator.ConsumeTriggers(transition.conditions);
            // Worked out before Begin, which may finish a running blend and so replace Current.
            var duration = transition.hasFixedDuration ? transition.duration : transition.duration * Current.Length;
            Begin(destination, transition.offset, duration);
            return true;
        }
        return false;
    }

    private bool IsDue(AnimatorStateTransition transition)
    {
        // A transition with neither exit time nor conditions never fires by itself.
        if (!transition.hasExitTime && transition.conditions.Count == 0)
            return false;
        foreach (var condition in transition.conditions)
        {
            if (!condition.Holds(animator.ReadParameter(condition.Parameter)))
                return false;
        }
        if (!transition.hasExitTime)
            return true;
        var exit = transition.exitTime;
        // On a looping state an exit time below 1 comes round in each loop and is due only in the
        // step that passes it. Otherwise it is a threshold that stays met once reached, so
        // conditions may come true later.
        if (Current.Loop && exit < 1f)
            return Crosses(Current.PreviousTime, Current.NormalizedTime, exit);
        return Current.NormalizedTime >= exit;
    }

    private void Begin(AnimatorState destination, float offset, float duration)
    {
        // Only two states can be held at once, so a blend under way is completed first and its
        // target becomes the state blended from.
        if (Next is not null)
            Finish();
        Next = Playback(destination, offset);
        Next.Weigh(animator.ReadParameter, animator.ClipSet);
        transitionElapsed = 0f;
        transitionDuration = duration;
        // The new state is entered before Finish leaves the old one, the reverse of the order in
        // an immediate Play.
        Enter(Next);
        if (duration <= 0f)
            Finish();
    }

    private void Finish()
    {
        // Callers make sure Next is set. Leave runs before the swap, so the old state's behaviours
        // still see it as Current.
        Leave(Current);
        Current = Next!;
        Next = null;
    }

    private void FireEvents(StatePlayback playback)
    {
        if (Weight <= 0f || playback.Clips.Count == 0)
            return;
        // Only the heaviest clip of a state fires events, so blended walk and run clips do not
        // both sound a footstep; on a tie the earlier clip wins.
        var dominant = playback.Clips[0];
        foreach (var candidate in playback.Clips)
        {
            if (candidate.Weight > dominant.Weight)
                dominant = candidate;
        }
        var clip = dominant.Clip;
        foreach (var animationEvent in clip.Events)
        {
            // Event times are turned into a fraction of the clip: 0.5 in a clip 2 long gives 0.25.
            var at = animationEvent.Time / clip.Length;
            var due = clip.IsLooping
                ? Crosses(playback.PreviousTime, playback.NormalizedTime, at)
                : playback.PreviousTime < at && playback.NormalizedTime >= at;
            if (due && !AnimationEventDispatcher.Dispatch(animator.GameObject, animationEvent))
                Log.Warning("Animator: no component of {0} receives the event {1}", animator.GameObject.Name, animationEvent.FunctionName);
        }
    }

    /// <summary>Whether a repeating mark (fraction of each loop) was passed between two normalised times.</summary>
    private static bool Crosses(float from, float to, float fraction)
    {
        if (to <= from)
            return false;
        // Finds the first mark at or after the start. From 2.7 to 2.8 with fraction 0.75,
        // Ceiling(1.95) is 2 and the mark is 2.75, which was passed.
        var first = MathF.Ceiling(from - fraction);
        var mark = first + fraction;
        // The start is exclusive and the end inclusive, so a mark landed on exactly counts in that
        // step and not again in the next.
        if (mark <= from)
            mark += 1f;
        return mark <= to;
    }

    /// <summary>
    /// A start time that is NaN or infinite falls back to 0, as it would spoil every later time
    /// comparison.
    /// </summary>
    private StatePlayback Playback(AnimatorState state, float normalizedTime) =>
        new(state, float.IsFinite(normalizedTime) ? normalizedTime : 0f, behaviours.GetValueOrDefault(state) ?? []);

    private void Enter(StatePlayback playback) => Notify(playback, static (b, a, info, layer) => b.OnStateEnter(a, info, layer));

    private void Leave(StatePlayback playback) => Notify(playback, static (b, a, info, layer) => b.OnStateExit(a, info, layer));

    private void Notify(StatePlayback playback, Action<StateMachineBehaviour, Animator, AnimatorStateInfo, int> call)
    {
        if (playback.Behaviours.Length == 0)
            return;
        var info = Info(playback);
        foreach (var behaviour in playback.Behaviours)
        {
            // Caught per behaviour, so one that throws keeps neither the others nor the layer's
            // step from going on.
            try
            {
                call(behaviour, animator, info, Index);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{behaviour.GetType().Name} on {animator.GameObject.Name}");
            }
        }
    }
}
