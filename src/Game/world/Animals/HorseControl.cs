using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Animals;

/// <summary>A horse steered with the keyboard (W/S or the arrows to walk, A/D to turn, Shift to run) when it may be controlled.</summary>
public sealed class HorseControl : Component
{
    public bool canControll;
    public float rotationSpeed = 60f;
    public float gravity = 10f;
    public float speed = 6f;
    public GameObject? backBone;
    public GameObject? horseSaddle;

    private Animator? animator;
    private CharacterController? charCtrl;
    private Vector3 moveDirection;
    private bool run;
    private float forwardAxis;
    private float strafe;
    private float walkSpeed = 2f;

    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>();
        charCtrl = GetComponent<CharacterController>();
    }

    protected override void Update()
    {
        if (canControll)
        {
            run = KeyboardInput.GetKey(Key.LeftShift);
            forwardAxis = Axis(Key.W, Key.Up, Key.S, Key.Down);
            strafe = Axis(Key.D, Key.Right, Key.A, Key.Left);
            if (forwardAxis > 0f)
                Transform.Position += Transform.Forward * walkSpeed * Time.DeltaTime;
            else if (forwardAxis < 0f)
                Transform.Position -= Transform.Forward * walkSpeed * 0.5f * Time.DeltaTime;
            if (strafe != 0f)
                Transform.Rotation *= Rotations.AngleAxis(strafe * rotationSpeed * Time.DeltaTime, Vector3.UnitY);
            walkSpeed = run ? 8f : 3f;
        }
        else
        {
            forwardAxis = 0f;
            strafe = 0f;
        }
        charCtrl?.Move(moveDirection * speed * Time.DeltaTime);
        // standing on the ground ends the fall, so the next ledge does not start at the speed of all the frames before
        if (charCtrl is { IsGrounded: true })
            moveDirection.Y = 0f;
        moveDirection.Y -= gravity * Time.DeltaTime;
    }

    protected override void FixedUpdate()
    {
        if (animator is null)
            return;
        animator.SetFloat("Speed", forwardAxis);
        animator.SetFloat("Strafe", strafe);
        animator.SetBool("Running", run);
    }

    private static float Axis(Key positive, Key positiveAlt, Key negative, Key negativeAlt) =>
        (KeyboardInput.GetKey(positive) || KeyboardInput.GetKey(positiveAlt) ? 1f : 0f) -
        (KeyboardInput.GetKey(negative) || KeyboardInput.GetKey(negativeAlt) ? 1f : 0f);
}
