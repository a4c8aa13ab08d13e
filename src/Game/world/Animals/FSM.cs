/*
 * Runs one step of a small state machine per frame and then lets Animate choose the clip. Search
 * wanders until it rests or strays from the position taken in Awake, BackHome walks back and ends
 * in Idle, and Idle counts down to Search. The idling flag is shared by these steps: it blocks
 * Moving and selects the eating clip, so it has to change together with state.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Animals;

/// <summary>A grazing animal that wanders about its home, rests now and then, and walks back when it strays too far.</summary>
public sealed class FSM : Component
{
    public enum State
    {
        Idle = 0,
        Search = 1,
        BackHome = 2,
    }

    public const float WalkingSpeed = 2f;
    public const float HomeRadius = 10f;

    public State state = State.Search;
    public float gravity = 10f;
    public float speed = 6f;
    /// <summary>
    /// Counts the wander targets picked since Search last began a rest, not seconds.
    /// </summary>
    public float timer = 1f;
    public float timeCheck;
    public float idlingTime = 5f;
    public float idleTimeReset = 5f;
    public bool alive = true;
    public bool idling;
    public bool iamACow;
    public Random random = Random.Shared;

    private CharacterController? charContrl;
    private Animator? animator;
    private Vector3 target;
    private Vector3 homePosition;
    private Vector3 moveDirection;
    private string shownClip = "";

    public Vector3 HomePosition => homePosition;

    protected override void Awake()
    {
        homePosition = Transform.Position;
        target = homePosition;
    }

    protected override void Start()
    {
        charContrl = GetComponent<CharacterController>();
        animator = GetComponentInChildren<Animator>();
        timeCheck = Time.GameTime;
        state = State.Search;
    }

    protected override void Update()
    {
        if (!alive)
            return;
        switch (state)
        {
            case State.Search:
                Search();
                break;
            case State.BackHome:
                BackHome();
                break;
            case State.Idle:
                Idle();
                break;
        }
        Animate();
    }

    private void Search()
    {
        speed = WalkingSpeed;
        Moving();
        if (Vector3.Distance(Transform.Position, homePosition) > HomeRadius)
        {
            idling = false;
            state = State.BackHome;
            return;
        }
        // The limit of 1 to 4 is redrawn every frame, so while searching a target lasts more than
        // one second and little over four.
        if (Time.GameTime - timeCheck > random.Next(1, 5))
        {
            // The Y of the ball point serves as Z, which keeps the offset level.
            var offset = RandomPoints.InsideUnitSphere(random) * HomeRadius;
            target = Transform.Position + new Vector3(offset.X, 0f, offset.Y);
            timeCheck = Time.GameTime;
            timer++;
        }
        // Drawn anew each frame from 1 to 9: a rest becomes possible at a count of 2 and certain
        // at 10.
        if (timer > random.Next(1, 10))
        {
            state = State.Idle;
            timer = 0f;
            idling = true;
        }
    }

    private void BackHome()
    {
        speed = WalkingSpeed;
        target = homePosition;
        Moving();
        // The second step in the same frame roughly doubles the pace home while speed stays at the
        // value Animate reads as walking.
        Moving();
        if (Vector3.Distance(Transform.Position, homePosition) > 1f)
            return;
        state = State.Idle;
        idling = true;
    }

    private void Idle()
    {
        // The countdown needs idling set; entering Idle without it would leave the animal standing
        // here.
        if (!idling)
            return;
        idlingTime -= Time.DeltaTime;
        if (idlingTime > 0f)
            return;
        idling = false;
        state = State.Search;
        idlingTime = idleTimeReset;
        speed = WalkingSpeed;
    }

    private void Moving()
    {
        if (idling || charContrl is null)
            return;
        moveDirection = Transform.Forward;
        // The direction is rebuilt from Forward on each call, so the downward pull does not build
        // up from frame to frame.
        moveDirection.Y -= gravity * Time.DeltaTime * 10f;
        charContrl.Move(moveDirection * speed * Time.DeltaTime);
        var toTarget = target - Transform.Position;
        // Without the height difference the animal turns level instead of tilting towards its
        // target.
        toTarget.Y = 0f;
        if (toTarget.LengthSquared() > 0.0001f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Rotations.LookRotation(Vector3.Normalize(toTarget)), Time.DeltaTime * 3f);
    }

    private void Animate()
    {
        if (animator is null || !animator.Enabled)
            return;
        // The exact comparison holds because the walking states assign this very constant to
        // speed.
        var clip = idling ? "eat" : speed == WalkingSpeed ? "walk" : shownClip;
        if (clip == shownClip || clip.Length == 0)
            return;
        shownClip = clip;
        animator.speed = clip == "walk" && iamACow ? 2f : 1f;
        animator.CrossFade(clip, 0.2f);
    }
}
