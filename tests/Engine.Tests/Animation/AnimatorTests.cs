/*
 * Drives the Animator through small controllers built in code and checks which state plays, when
 * clip events fire and how bones are posed. Make wraps a controller in a new game object, Tick
 * moves the game on by a number of frames, and the assertions then read the layer's state info, a
 * log or a bone's rotation. Two logs feed those checks: EventLog receives the calls made by clip
 * events, and StateLog receives state changes. Expected times allow for the frame step, because
 * progress is only seen at frame ends.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Animation;

public sealed class AnimatorTests : WorldTest
{
    /// <summary>
    /// Clip events reach these methods by name, so renaming one breaks the events that carry its
    /// name as a string.
    /// </summary>
    private sealed class EventLog : Component
    {
        public readonly List<(string Name, float Time)> calls = [];

        public void Footstep() => calls.Add(("Footstep", Time.GameTime));

        /// <summary>
        /// The argument goes into the recorded name, so an entry "Hit3" shows both that the call
        /// came and that its parameter arrived.
        /// </summary>
        public void Hit(int strength) => calls.Add(("Hit" + strength, Time.GameTime));
    }

    private sealed class StateLog : StateMachineBehaviour
    {
        public readonly List<string> lines = [];

        /// <summary>
        /// Writes "?" for a state other than B, so a state info describing the state being left
        /// would show up in the log.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            lines.Add("Enter " + (stateInfo.IsName("B") ? "B" : "?"));

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => lines.Add("Exit");
    }

    /// <summary>
    /// Only a clip named "Walk" gets a root velocity, two units a second along Z; the others stay
    /// on the spot.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop) =>
        new(name, length, loop) { rootVelocity = new Vector3(0f, 0f, name == "Walk" ? 2f : 0f) };

    /// <summary>
    /// The controller needs at least one layer before it comes here, as the first one is returned
    /// along with the animator.
    /// </summary>
    private static (Animator Animator, AnimatorControllerLayer Layer) Make(AnimatorController controller)
    {
        var gameObject = new GameObject("Figure");
        var animator = gameObject.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, controller.layers[0]);
    }

    /// <summary>
    /// A leads to B by exit time alone. "Go" is declared but no condition uses it until a test adds
    /// one. With fixedDuration false, the duration is a fraction of A's length instead of seconds.
    /// </summary>
    private static AnimatorController TwoStates(bool loop, float exitTime, float duration, bool fixedDuration = true)
    {
        var controller = new AnimatorController("Test").AddParameter("Go", AnimatorControllerParameterType.Bool);
        var layer = controller.AddLayer("Base");
        layer.AddState("A", Clip("A", 1f, loop));
        layer.AddState("B", Clip("B", 2f, true)).AddBehaviour<StateLog>();
        var transition = layer.Find("A")!.AddTransition("B");
        transition.hasExitTime = true;
        transition.exitTime = exitTime;
        transition.duration = duration;
        transition.hasFixedDuration = fixedDuration;
        return controller;
    }

    /// <summary>
    /// Tests the condition before each tick, so one that already holds returns the present time
    /// without moving the game on. If the limit runs out the result is NaN, which fails any range
    /// assertion made on it.
    /// </summary>
    private static float TimeUntil(Func<bool> condition, float step = 0.05f, float limit = 10f)
    {
        for (var t = 0f; t < limit; t += step)
        {
            if (condition())
                return Time.GameTime;
            Tick(1, step);
        }
        return float.NaN;
    }

    // loop, exit time, duration (seconds unless scaled), fixed, when the blend starts, when B alone plays
    [Theory]
    [InlineData(true, 0.5f, 0f, true, 0.5f, 0.5f)]
    [InlineData(true, 0.75f, 0.5f, true, 0.75f, 1.25f)]
    [InlineData(false, 1f, 0.5f, false, 1f, 1.5f)]
    [InlineData(true, 2.5f, 0.2f, true, 2.5f, 2.7f)]
    public void ExitTime_StartsTheTransitionAndDurationEndsIt(bool loop, float exitTime, float duration, bool fixedDuration, float starts, float ends)
    {
        var (animator, _) = Make(TwoStates(loop, exitTime, duration, fixedDuration));
        // The second half of the condition is for a duration of 0, where B may take over without a
        // frame ever being seen in transition.
        var started = TimeUntil(() => animator.IsInTransition(0) || animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // Carries on from the time the first search reached, since the game clock is not set back
        // between the two.
        var finished = TimeUntil(() => !animator.IsInTransition(0) && animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        // within one frame of the mark, as a frame's end is the first moment the state machine sees it passed
        Assert.InRange(started, starts - 1e-3f, starts + 0.05f + 1e-3f);
        // In the third row the duration is scaled: 0.5 of A's one second is 0.5 s, so a blend
        // starting at 1 ends at 1.5. In the fourth, exit time 2.5 means halfway through the third
        // loop, and 0.2 s more gives 2.7.
        Assert.InRange(finished, ends - 1e-3f, ends + 0.05f + 1e-3f);
        var log = animator.GetBehaviour<StateLog>()!;
        // One entry only: B is entered once and, having no transition of its own, is never left.
        Assert.Equal(["Enter B"], log.lines);
    }

    [Fact]
    public void ExitTimeWithCondition_WaitsForTheNextLoopMark()
    {
        var controller = TwoStates(true, 0.5f, 0f);
        controller.layers[0].Find("A")!.transitions[0].When(AnimatorConditionMode.If, "Go");
        var (animator, _) = Make(controller);
        // Fourteen frames of 0.05 s reach 0.7 s, past the mark at 0.5. The condition turning true
        // now must not fire at once but wait for the same mark in the next loop, at 1.5 s.
        Tick(14, 0.05f);
        animator.SetBool("Go", true);
        Assert.InRange(TimeUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName("B")), 1.499f, 1.551f);
    }

    [Fact]
    public void AnyStateTrigger_FiresOnceAndIsConsumed()
    {
        var controller = new AnimatorController("Test").AddParameter("Die", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", Clip("Idle", 1f, true));
        layer.AddState("Death", Clip("Death", 1f, false));
        // The zero duration makes the change a cut, so a single frame after the trigger is enough
        // to find Death as the current state.
        layer.AddAnyStateTransition("Death").When(AnimatorConditionMode.If, "Die").duration = 0f;
        var (animator, _) = Make(controller);
        Tick(2);
        animator.SetTrigger("Die");
        Tick();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Death"));
        // A trigger can be read as a bool; it is false again because the transition used it up.
        Assert.False(animator.GetBool("Die"));
        Tick(3);
        // Time must build up over these frames. Entering Death afresh on each one would keep it
        // near the start.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.25f);
    }

    // event time, clip length, frame step, seconds run, expected calls
    [Theory]
    [InlineData(0.25f, 1f, 0.1f, 3.05f, 3)]
    [InlineData(0f, 1f, 0.1f, 2.05f, 3)]
    [InlineData(0.5f, 1f, 0.3f, 3.05f, 3)]
    [InlineData(0.9f, 0.5f, 0.1f, 2.05f, 0)]
    public void ClipEvents_FireOncePerLoop(float eventTime, float length, float step, float seconds, int expected)
    {
        var clip = Clip("Walk", length, true);
        // The last row's event lies past the end of its clip, so that clip carries no event and no
        // call is expected.
        if (eventTime <= length)
            clip.AddEvent(new AnimationEvent(eventTime, "Footstep"));
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Walk", clip);
        var (animator, _) = Make(controller);
        // The receiver sits on the animator's own game object, where the events look for their
        // methods.
        var log = animator.GameObject.AddComponent<EventLog>();
        Tick((int)MathF.Round(seconds / step), step);
        Assert.Equal(expected, log.calls.Count);
        for (var i = 0; i < log.calls.Count; i++)
        {
            // Call i belongs to loop i. With an event at 0.25 in a one-second clip the second call
            // is due at 1.25, and with steps of 0.1 it may be logged up to 1.35.
            var due = eventTime + i * length;
            Assert.InRange(log.calls[i].Time, due - 1e-3f, due + step + 1e-3f);
        }
    }

    [Fact]
    public void ClipEvents_PassTheirParameterAndWarnWithoutReceiver()
    {
        var clip = Clip("Attack", 1f, false).AddEvent(new AnimationEvent(0.2f, "Hit") { intParameter = 3 })
            .AddEvent(new AnimationEvent(0.4f, "Nobody"));
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Attack", clip);
        var (animator, _) = Make(controller);
        var log = animator.GameObject.AddComponent<EventLog>();
        // Two seconds run well past the one-second clip, so the single "Hit3" also shows that a
        // clip without looping does not fire its events again.
        Tick(20, 0.1f);
        Assert.Equal(["Hit3"], log.calls.Select(c => c.Name));
        Assert.True(Logs.Contains(LogLevel.Warning, "Nobody"));
    }

    [Fact]
    public void PlayAtNormalisedTime_AndClipSetsSwapClips()
    {
        var controller = new AnimatorController("Test");
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", Clip("Idle", 1f, true));
        layer.AddState("Open", Clip("Open", 2f, false));
        var (animator, _) = Make(controller);
        // Play takes effect at once: the state info is read below with no frame in between.
        animator.Play("Open", 0, 0.7f);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Open"));
        Assert.Equal(0.7f, info.NormalizedTime, 3);
        Tick(1, 0.2f);
        // 0.2 s of a two-second clip is 0.1 of its length, so 0.7 becomes 0.8.
        Assert.Equal(0.8f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        animator.ClipSet = new AnimatorClipSet("Slow").Replace("Open", Clip("OpenSlow", 4f, false));
        Tick(1, 0.2f);
        // The swap keeps the normalised time and only changes the pace: 0.2 s of the four-second
        // clip adds 0.05 to 0.8.
        Assert.Equal(0.85f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        Assert.Equal(4f, animator.GetCurrentAnimatorStateInfo(0).Length, 3);
    }

    [Fact]
    public void Blend1D_PosesBonesBetweenNeighbours()
    {
        var figure = new GameObject("Figure");
        var arm = new GameObject("Arm", figure.Transform);
        var low = new AnimationClip("Low", 1f, true);
        // The track finds its transform by the name of the child object, so "Arm" must match here
        // and above.
        low.Bone("Arm").Key(0f, new Vector3(0f, 0f, 0f));
        var high = new AnimationClip("High", 1f, true);
        high.Bone("Arm").Key(0f, new Vector3(-80f, 0f, 0f));
        var controller = new AnimatorController("Test").AddParameter("Speed", AnimatorControllerParameterType.Float);
        controller.AddLayer("Base").AddState("Move", new BlendTree { blendParameter = "Speed" }.AddChild(low, 0f).AddChild(high, 2f));
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetFloat("Speed", 0.5f);
        // A step of zero poses the bones for the new parameter without moving the clips on.
        animator.Update(0f);
        // Speed 0.5 lies a quarter of the way from 0 to 2, so the arm turns a quarter of 80
        // degrees, which is 20.
        Assert.InRange(Rotations.Angle(Quaternion.Identity, arm.Transform.LocalRotation), 19f, 21f);
        // Beyond the last child's threshold the blend holds that child's pose instead of
        // extrapolating past 80 degrees.
        animator.SetFloat("Speed", 5f);
        animator.Update(0f);
        Assert.Equal(80f, Rotations.Angle(Quaternion.Identity, arm.Transform.LocalRotation), 1);
    }

    /// <summary>
    /// Builds a figure whose base layer swings the arm from 0 to 90 degrees about X in one second,
    /// while an upper layer holds it at 60 degrees about Z with the given weight. No clip has a
    /// track for the leg, and its offset from the origin makes a reset to zero visible.
    /// </summary>
    private static (Animator Animator, Transform Arm, Transform Leg) Swinging(float upperWeight)
    {
        var figure = new GameObject("Figure");
        var arm = new GameObject("Arm", figure.Transform).Transform;
        var leg = new GameObject("Leg", figure.Transform).Transform;
        leg.LocalPosition = new Vector3(0f, -1f, 0f);
        var swing = new AnimationClip("Swing", 1f, true);
        swing.Bone("Arm").Key(0f, Vector3.Zero).Key(1f, new Vector3(90f, 0f, 0f));
        var raise = new AnimationClip("Raise", 1f, true);
        raise.Bone("Arm").Key(0f, new Vector3(0f, 0f, 60f));
        var controller = new AnimatorController("Test");
        controller.AddLayer("Base").AddState("Swing", swing);
        controller.AddLayer("Upper").AddState("Raise", raise);
        controller.layers[1].defaultWeight = upperWeight;
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, arm, leg);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AnUpperLayerOverridesItsBonesByItsWeight_AndABoneNoClipMovesStaysAtRest(float weight)
    {
        var (animator, arm, leg) = Swinging(weight);
        Tick(5, 0.1f);
        // Five frames of 0.1 s reach the middle of the swing, 45 degrees. The upper pose is then
        // slerped in by weight: 0 leaves the swing alone and 1 replaces it.
        var swung = Rotations.Euler(45f, 0f, 0f);
        var expected = Quaternion.Slerp(swung, Rotations.Euler(0f, 0f, 60f), weight);
        Assert.InRange(Rotations.Angle(expected, arm.LocalRotation), 0f, 0.5f);
        Assert.Equal(new Vector3(0f, -1f, 0f), leg.LocalPosition);
        Assert.Equal(Quaternion.Identity, leg.LocalRotation);
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(4, new[] { 4, 8 })]
    public void TheFrameLoopPlacesTheBonesEveryPoseInterval_WhileTheLayersStepEveryFrame(int interval, int[] posedFrames)
    {
        // The upper layer has no weight here, so each posing shows the swing alone and changes the
        // arm's rotation.
        var (animator, arm, _) = Swinging(0f);
        animator.poseInterval = interval;
        var posed = new List<int>();
        // Taken before the first frame, so that a pose placed on frame 1 counts as a change.
        var last = arm.LocalRotation;
        for (var frame = 1; frame <= 8; frame++)
        {
            Tick(1, 0.1f);
            if (arm.LocalRotation != last)
                posed.Add(frame);
            last = arm.LocalRotation;
            // Checked on frames without a pose too: the interval thins out the bone work, not the
            // clock.
            Assert.Equal(frame * 0.1f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
        }
        Assert.Equal(posedFrames, posed);

        animator.Update(0f);
        // After eight frames the swing stands at 0.8 of 90 degrees, which is 72.
        Assert.InRange(Rotations.Angle(Rotations.Euler(72f, 0f, 0f), arm.LocalRotation), 0f, 0.5f);
    }
}
