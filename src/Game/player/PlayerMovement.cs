/*
 * Keeps the stick vector from Move and the look angles from RotatePlayer, then turns both into
 * body yaw, run and sprint flags and camera rotation in FixedUpdate. Move must keep being called
 * while the stick is held, because a counter it resets drops the movement after a few physics
 * steps without a call. The LimitMovementSpeed methods only set a cap, which takes effect at the
 * next Move. Speed modifiers move nothing here; they feed SpeedPercentage, which also decides
 * whether a sprint is possible.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Player;

/// <summary>
/// Turns the local player's stick and camera input into the locomotion the animator plays: how hard and which way the
/// player moves relative to the camera, running and sprinting, where the body faces and where the camera looks.
/// The animation's root motion carries the character.
/// </summary>
public sealed class PlayerMovement : Component
{
    public const float RunningMagnitude = 0.6f;
    public const float SprintMagnitude = 0.9f;
    public const float PercentageForSprint = 1.25f;
    public const float SprintAngleMin = -90f;
    public const float SprintAngleMax = 90f;
    public const float HorizontalRotationAnglePerSec = 60f;
    public const float InputLimitWhenShooting = 0.2f;
    public const float InputLimitWhenShootingMeleeAttack = 0f;
    public const int LagSmoothing = 8;

    public float verticalAngleMin = -80f;
    public float verticalAngleMax = 80f;
    public float lookRotationReductionWhenZooming = 0.5f;
    private CharacterController? characterController;
    private int lagFrames;
    private float speedModifiersPercent;
    private float speedModifiersPercentFromSave;
    private Vector3 moveDirection;
    private float inputMagnitudeLimit = float.PositiveInfinity;
    private Vector3 targetRotation;

    public float MoveMagnitude { get; private set; }

    public float AngleFromCameraForward { get; private set; }

    /// <summary>1 after a left foot step, -1 after a right one.</summary>
    public float StopDirection { get; set; }

    /// <summary>x: yaw of the look target relative to the body in (-180, 180]; y: minus the pitch.</summary>
    public Vector2 Rotation { get; private set; }

    public bool UpdateRotationToCamera { get; set; }

    public float AimOffsetHorizontal { get; private set; }

    public bool IsSprinting { get; private set; }

    public bool IsRunningForward { get; private set; }

    /// <summary>A teleport the animator driver still has to carry out.</summary>
    public Vector3? PositionToTeleport { get; set; }

    public CharacterController? CharacterController => characterController;

    /// <summary>
    /// A saved total of 20 becomes 0.2, and AddSpeedPercent(0.1) then brings this to 1.3, enough
    /// for the sprint threshold of 1.25.
    /// </summary>
    public float SpeedPercentage => MathF.Max(0f, 1f + speedModifiersPercent + speedModifiersPercentFromSave);

    /// <summary>Pitch (x) and yaw (y) the player wants to look at, in degrees.</summary>
    public Vector3 TargetRotation => targetRotation;

    private static bool IsAiming => CameraController.Instance?.PlayerCameraAnimationController?.IsZooming == true;

    public void Move(Vector2 input)
    {
        // Zero input leaves the last angle in place, so a stopping player still has the direction
        // he was going.
        if (input != Vector2.Zero)
        {
            // X is passed first, so 0 is straight ahead and input (1, 1) gives 45.
            var angle = MathF.Atan2(input.X, input.Y) * Mathf.Rad2Deg;
            // MoveMagnitude is still the earlier value here: a player already above running pace
            // reports a forward diagonal as 0, while FixedUpdate turns his body by the stick's
            // real angle.
            if (IsForward(angle) && MoveMagnitude > RunningMagnitude && !IsAiming && !IsSprinting)
                angle = 0f;
            AngleFromCameraForward = angle;
        }
        var length = input.Length();
        // Under the melee cap of 0 a zero-length input fails this test, so the division never
        // becomes 0 / 0.
        if (length > inputMagnitudeLimit)
            input *= inputMagnitudeLimit / length;
        moveDirection = new Vector3(input.X, 0f, input.Y);
        MoveMagnitude = moveDirection.Length();
        lagFrames = 0;
    }

    public void RotatePlayer(Vector2 input)
    {
        if (IsAiming)
            input *= lookRotationReductionWhenZooming;
        // Yaw wraps, so 350 plus 20 becomes 10; the extra remainder turns a result of exactly 360
        // into 0.
        targetRotation.Y = Mathf.Repeat(targetRotation.Y + input.X, 360f) % 360f;
        targetRotation.X = Math.Clamp(targetRotation.X + input.Y, verticalAngleMin, verticalAngleMax);
    }

    /// <summary>Takes the movement-speed skill's total value, a percentage.</summary>
    public void UpdateFromSaveMovementSpeed(float totalStatValue) => speedModifiersPercentFromSave = totalStatValue * 0.01f;

    public void AddSpeedPercent(float fraction) => speedModifiersPercent = MathF.Max(-1f, speedModifiersPercent + fraction);

    public void MoveToPosition(Vector3 point)
    {
        PositionToTeleport = point;
        Transform.Position = point;
    }

    public void LimitMovementSpeedCancel() => inputMagnitudeLimit = 1f;

    /// <summary>
    /// A cap of 0.2 lies below RunningMagnitude, so running and sprinting end as well.
    /// </summary>
    public void LimitMovementSpeedToShooting() => inputMagnitudeLimit = InputLimitWhenShooting;

    public void LimitMovementSpeedToMelee() => inputMagnitudeLimit = InputLimitWhenShootingMeleeAttack;

    protected override void Awake() => characterController = GetComponent<CharacterController>();

    /// <summary>
    /// Starting from the body's present yaw keeps the first FixedUpdate from swinging the player
    /// round.
    /// </summary>
    protected override void OnEnable() => targetRotation.Y = Mathf.Repeat(Transform.EulerAngles.Y, 360f) % 360f;

    protected override void FixedUpdate()
    {
        // Tested before the increment: nine steps after a Move still use its direction, the tenth
        // clears it.
        if (lagFrames > LagSmoothing)
            moveDirection = Vector3.Zero;
        lagFrames++;

        var forward = IsForward(AngleFromCameraForward);
        IsSprinting = forward && MoveMagnitude >= SprintMagnitude && SpeedPercentage >= PercentageForSprint;
        IsRunningForward = forward && MoveMagnitude > RunningMagnitude;

        // The first matching case wins. Aiming while standing leaves the body alone; a runner
        // faces where the stick points, relative to the target yaw.
        var yaw = Transform.EulerAngles.Y;
        if (UpdateRotationToCamera)
            yaw = targetRotation.Y;
        else if (IsAiming)
            yaw = MoveMagnitude > 0f ? targetRotation.Y : yaw;
        else if (IsSprinting || IsRunningForward)
            yaw = targetRotation.Y + Vectors.SignedAngle(Vectors.Forward, moveDirection, Vectors.Up);
        else if (MoveMagnitude > 0f)
            yaw = targetRotation.Y;
        Transform.Rotation = Rotations.Euler(0f, yaw, 0f);

        // Target yaw 350 with body yaw 10 gives -20, the short way round.
        Rotation = new Vector2((targetRotation.Y - yaw).WrapAngle(), -targetRotation.X);
        var camera = CameraController.Instance;
        var cameraYaw = camera is null ? targetRotation.Y : camera.Transform.EulerAngles.Y;
        AimOffsetHorizontal = Mathf.MoveTowards(AimOffsetHorizontal, (cameraYaw - yaw).WrapAngle(), HorizontalRotationAnglePerSec * Time.FixedDeltaTime);
        // Adding the body yaw back cancels it out, so the camera gets the target pitch and yaw
        // whichever way the body faces.
        camera?.RotateCamera(new Vector3(-Rotation.Y, yaw + Rotation.X, 0f));
        // Refreshed last, so the flags above notice a timed-out stick one step later.
        MoveMagnitude = moveDirection.Length();
    }

    protected override void LateUpdate()
    {
        // FixedUpdate leaves Rotation.X at 0 while this flag is set, so look input arriving
        // between physics steps turns the body in the same frame.
        if (UpdateRotationToCamera)
            Transform.Rotation = Rotations.Euler(0f, (targetRotation.Y + Rotation.X).WrapAngle(), 0f);
    }

    private static bool IsForward(float angle) => angle > SprintAngleMin && angle < SprintAngleMax;
}
