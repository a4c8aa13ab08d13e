/*
 * Runs one character's animator in two ways: the local player's from PlayerMovement, a remote
 * copy's from a received record. For the local player, Update copies the movement values to the
 * animator and to the record kept for the network, LateUpdate passes on item actions a frame late,
 * and OnAnimatorMove turns the animation's root motion into movement of the character controller.
 * Death, zoom, rest and item kind arrive as calls that write animator and record together, so the
 * two must be changed together. Remote copies get the whole record through SetAnimatorParameters.
 */
using System.Numerics;
using Hollowtown.Engine;
using static Hollowtown.Game.Player.PlayerAnimatorParameters;

namespace Hollowtown.Game.Player;

/// <summary>
/// Drives the local player's animator from the movement and the held item, carries the character by the animation's
/// root motion, swaps the animator's controller with the held item's kind, shows one of the character's bodies, and
/// keeps the compact record the other clients animate the player by. While it drives, the character is no obstacle to
/// the navigation; on the other clients' copies, where it is off, enemies steer around him.
/// </summary>
public sealed class PlayerAnimatorController : Component, IAnimatorMoveReceiver
{
    public const float MovementSpeedPercentage = 0.35f;
    /// <summary>
    /// Holds squared lengths, to be compared with LengthSquared: the speed-up begins at a step of
    /// 0.025 units and reaches its full share at 0.035.
    /// </summary>
    public static readonly Vector2 MovementDeltaPositionRangeSqrt = new(0.000625f, 0.001225f);

    public Animator? animator;
    public PlayerAnimatorEvents? animEvents;
    public PlayerMovement? movementComponent;
    public NavMeshObstacle? obstacle;
    public List<CharacterModel> avaibleModels = [];
    public CharacterModel? activeModel;
    public List<ItemTypeAnimator> animatorsForItemTypes = [];
    /// <summary>The kind (its number) whose controller the animator was built with.</summary>
    public int currentWeaponType;
    private CharacterController? cc;
    private PlayerAnimationsData animatorParamsData = new() { SpeedPercentage = 1f, ItemType = -1 };
    private int itemActionToSet;
    private bool setItemActionAtNextFrame;
    private float fallSpeed;

    public event Action? onModelChange;

    public PlayerAnimationsData AnimatorParamsData => animatorParamsData;

    /// <summary>The right-hand joint of the shown body with the held item's offsets there.</summary>
    public Weapons.HandPlacement? HandRightJoint => activeModel.Alive() && activeModel!.rightHand is { } hand
        ? new Weapons.HandPlacement(hand, activeModel.handBoneOffset, activeModel.handBoneRotationOffset)
        : null;

    /// <summary>Shows the body of that cosmetic id, hiding the one shown before.</summary>
    public void EnableModel(int cosmeticId)
    {
        // An id with no matching body leaves the present one shown. With no body active yet, the
        // comparison with null is unequal, so the search still runs.
        if (activeModel?.cosmeticId != cosmeticId && avaibleModels.Find(m => m.cosmeticId == cosmeticId) is { } model)
        {
            activeModel?.GameObject.SetActive(false);
            activeModel = model;
            model.GameObject.SetActive(true);
        }
        // Raised on every call, even when the shown body did not change, so listeners must cope
        // with repeats.
        onModelChange?.Invoke();
    }

    /// <summary>Takes the controller paired with the item's kind, posed at once in this frame.</summary>
    public void ChangeWeaponType(int type)
    {
        if (type == currentWeaponType)
            return;
        // Stored before the lookup, so a kind without a paired controller is remembered too, while
        // the animator keeps the controller it had.
        currentWeaponType = type;
        if (animator is null || animatorsForItemTypes.Find(a => a.Type == type) is not { } pair)
            return;
        animator.Controller = pair.Controller;
        animator.Update(0f);
    }

    public void ItemStateChange(int itemType, int action)
    {
        animatorParamsData.ItemType = itemType;
        animator?.SetInteger(ItemType, itemType);
        // The kind reaches the animator at once, but the action waits for LateUpdate; of several
        // actions asked for in the meantime, only the last gets through.
        itemActionToSet = action;
    }

    public void SetItemUseTrigger() => animator?.SetTrigger(Shot);

    /// <summary>
    /// Takes seconds and sets their inverse: 2 seconds gives 0.5, half a second gives 2. The time
    /// must not be zero, as float division would yield infinity without throwing.
    /// </summary>
    public void ReloadSpeedChange(float reloadTime) => animator?.SetFloat(ReloadSpeedMultiplier, 1f / reloadTime);

    public void AdjustReloadSpeed(float value) => animator?.SetFloat(ReloadSpeedMultiplier, value);

    public void Using(int action) => itemActionToSet = action;

    public void Died()
    {
        animator?.SetBool(IsDead, true);
        animatorParamsData.IsDead = true;
    }

    /// <summary>Leaves the death state; outside it nothing happens.</summary>
    public void Respawn()
    {
        if (animator is not null && animator.LayerCount > 0 && animator.GetCurrentAnimatorStateInfo(0).IsName(DeathState))
            SetRespawn();
    }

    /// <summary>
    /// Clears the flag without checking the state; the controller's way from death back to
    /// locomotion waits for exactly this flag to be false.
    /// </summary>
    public void SetRespawn()
    {
        animator?.SetBool(IsDead, false);
        animatorParamsData.IsDead = false;
        animEvents?.Respawned();
    }

    public void CampfireRest(bool resting)
    {
        // Needs the class name, because inside this class the plain name means this method and not
        // the imported parameter.
        animator?.SetBool(PlayerAnimatorParameters.CampfireRest, resting);
        animatorParamsData.IsCampfireRest = resting;
    }

    public void SetZoom(bool zoom)
    {
        animator?.SetBool(IsZoom, zoom);
        animatorParamsData.IsZoom = zoom;
    }

    public void ChangeApplyRootMotion(bool apply)
    {
        if (animator is not null)
            animator.applyRootMotion = apply;
    }

    /// <summary>A remote copy shows the owner's record.</summary>
    public void SetAnimatorParameters(PlayerAnimationsData record)
    {
        if (animator is null)
            return;
        // Values that came over the network are coarser than the owner's: magnitude and speed
        // travel as whole tenths, so 0.57 arrives as 0.5.
        animator.SetFloat(MoveMagnitude, record.MoveMagnitude);
        animator.SetFloat(MoveAngle, record.MoveAngle);
        animator.SetFloat(SpeedPercentage, record.SpeedPercentage);
        animator.SetBool(IsSprinting, record.IsSprinting);
        animator.SetFloat(StopDir, record.StopDir);
        animator.SetFloat(HorAimAngle, record.HorAimAngle);
        animator.SetFloat(VerAimAngle, record.VerAimAngle);
        // The record has no separate turn value, so the horizontal aim angle serves here, where
        // the local player uses AimOffsetHorizontal.
        animator.SetFloat(RotationY, record.HorAimAngle);
        animator.SetInteger(ItemType, record.ItemType);
        animator.SetInteger(ItemAction, record.ItemAction);
        animator.SetBool(IsZoom, record.IsZoom);
        animator.SetBool(IsDead, record.IsDead);
        animator.SetBool(Grounded, record.IsGrounded);
        animator.SetBool(PlayerAnimatorParameters.CampfireRest, record.IsCampfireRest);
        // The blend position is not part of the record and is worked out again from magnitude and
        // angle.
        SetDirection(record.MoveMagnitude, record.MoveAngle);
    }

    public void OnAnimatorMove()
    {
        if (animator is null || movementComponent is null)
            return;
        // A pending teleport replaces this frame's root motion. Clearing the request makes it
        // happen once, and clearing fallSpeed keeps speed gathered in an earlier fall from
        // carrying on at the new place.
        if (movementComponent.PositionToTeleport is { } point)
        {
            Transform.Position = point;
            movementComponent.PositionToTeleport = null;
            fallSpeed = 0f;
            return;
        }
        var d = animator.DeltaPosition;
        var q = d.LengthSquared();
        var range = MovementDeltaPositionRangeSqrt;
        // Longer steps are stretched by a share that grows with the squared length: a step of 0.03
        // has square 0.0009, about 0.46 of the way through the range, so it gains about 16
        // percent; at 0.035 the gain is 35 percent.
        if (q > range.X)
            d += d * Mathf.Lerp(0f, MovementSpeedPercentage, (q - range.X) / (range.Y - range.X));
        Transform.Rotation = animator.DeltaRotation * Transform.Rotation;
        MoveCapsule(d);
    }

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        animEvents ??= GetComponent<PlayerAnimatorEvents>();
        movementComponent ??= GetComponentInParent<PlayerMovement>();
        if (movementComponent is null)
            Log.Error("PlayerMovement is not set in PlayerLocomotion");
        // Read once, so the movement component must have its character controller by now. If it is
        // null, the character counts as grounded and MoveCapsule shifts the transform directly.
        cc = movementComponent?.CharacterController;
    }

    protected override void OnEnable()
    {
        if (obstacle is not null)
            obstacle.Enabled = false;
        // Keeps a body that was already chosen and otherwise shows the first in the list, without
        // raising onModelChange.
        if (activeModel is null && avaibleModels.Count > 0)
        {
            activeModel = avaibleModels[0];
            activeModel.GameObject.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        if (obstacle is not null)
            obstacle.Enabled = true;
    }

    protected override void Update()
    {
        if (animator is null || movementComponent is null)
            return;
        var movement = movementComponent;
        var grounded = cc?.IsGrounded ?? true;
        animator.SetBool(Grounded, grounded);
        animator.SetFloat(MoveMagnitude, movement.MoveMagnitude);
        animator.SetFloat(MoveAngle, movement.AngleFromCameraForward);
        animator.SetFloat(SpeedPercentage, movement.SpeedPercentage);
        animator.SetFloat(StopDir, movement.StopDirection);
        animator.SetFloat(RotationY, movement.AimOffsetHorizontal);
        animator.SetBool(IsSprinting, movement.IsSprinting);
        SetDirection(movement.MoveMagnitude, movement.AngleFromCameraForward);
        animatorParamsData.MoveMagnitude = movement.MoveMagnitude;
        animatorParamsData.MoveAngle = movement.AngleFromCameraForward;
        animatorParamsData.SpeedPercentage = movement.SpeedPercentage;
        animatorParamsData.StopDir = movement.StopDirection;
        animatorParamsData.HorAimAngle = movement.Rotation.X;
        animatorParamsData.VerAimAngle = movement.Rotation.Y;
        animatorParamsData.IsSprinting = movement.IsSprinting;
        animatorParamsData.IsGrounded = grounded;
        animator.SetFloat(HorAimAngle, movement.Rotation.X);
        animator.SetFloat(VerAimAngle, movement.Rotation.Y);
    }

    /// <summary>A new item action reaches the animator one frame after it was asked for.</summary>
    protected override void LateUpdate()
    {
        // Applying comes before comparing, which creates the delay: an action asked for in frame
        // 10's Update is noticed in that frame's LateUpdate and set in frame 11's. In the other
        // order it would be set in the same frame.
        if (setItemActionAtNextFrame)
        {
            animatorParamsData.ItemAction = itemActionToSet;
            animator?.SetInteger(ItemAction, itemActionToSet);
            setItemActionAtNextFrame = false;
        }
        if (animatorParamsData.ItemAction != itemActionToSet)
            setItemActionAtNextFrame = true;
    }

    /// <summary>
    /// The angle is measured from forward towards the right, hence sine for X and cosine for Y:
    /// magnitude 0.5 at 90 degrees gives (0.5, 0), where the blend tree holds the walk to the
    /// right. Callers must have checked that animator is not null.
    /// </summary>
    private void SetDirection(float magnitude, float angle)
    {
        var radians = angle * Mathf.Deg2Rad;
        animator!.SetFloat(MoveX, MathF.Sin(radians) * magnitude);
        animator.SetFloat(MoveY, MathF.Cos(radians) * magnitude);
    }

    private void MoveCapsule(Vector3 step)
    {
        if (cc is null || !cc.IsActiveAndEnabled)
        {
            // Without a working character controller the step is applied as it is, with neither
            // collision nor gravity.
            Transform.Position += step;
            return;
        }
        // On the ground a steady speed of -1 presses the capsule down, so contact is kept; in the
        // air gravity adds up from there. With gravity -10 and a frame of 0.02 seconds, the first
        // airborne frame goes from -1 to -1.2 and drops 0.024.
        fallSpeed = cc.IsGrounded ? -1f : fallSpeed + Physics.Gravity.Y * Time.DeltaTime;
        cc.Move(step + new Vector3(0f, fallSpeed * Time.DeltaTime, 0f));
    }
}
