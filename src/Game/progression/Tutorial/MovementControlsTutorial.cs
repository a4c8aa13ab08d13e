/*
 * Tracks whether the player has moved, turned the camera and attacked, through handlers on the
 * InputController. Start subscribes them and OnDisable removes them. Update shows a hint when its
 * time limit passes, and each handler hides its hint and checks whether the other two actions are
 * done, so whichever comes last calls CompleteMovementTutorial. That records the part as finished
 * and disables the component; Awake disables it at once if the part was already finished.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>
/// The first part: the player learns to move, turn the camera and attack. Each hint appears after its own time without
/// that action; the camera and attack hints wait for the first move.
/// </summary>
public sealed class MovementControlsTutorial : Component
{
    public float maxTimeWithoutMoving = 5f;
    public float maxTimeWithoutRotating = 5f;
    public float maxTimeWithoutAttacking = 10f;
    public PressHoldController? movementIndicator;
    public PressHoldController? cameraIndicator;
    public HighlightTapController? attackButtonIndicator;

    private bool movementLearnt;
    private bool cameraLearnt;
    private bool attackingLearnt;
    /// <summary>
    /// Seconds counted by Update, set back to 0 by each non-zero move; the camera and attack limits
    /// are therefore measured from the last move, not from the last turn or shot.
    /// </summary>
    private float time;
    private InputController? input;

    public bool IsLearnt => movementLearnt && cameraLearnt && attackingLearnt;

    protected override void Awake()
    {
        if (TutorialParts.IsFinished(TutorialProgressionState.movement))
            Enabled = false;
    }

    protected override void Start()
    {
        input = InputController.Instance;
        if (input is null)
            return;
        input.onMoveInput += OnMove;
        input.onCamInput += OnCamera;
        input.onShootInput += OnShoot;
    }

    protected override void OnDisable()
    {
        // Null when Start found no controller or the handlers are already gone, so a repeated
        // disable does nothing.
        if (input is null)
            return;
        input.onMoveInput -= OnMove;
        input.onCamInput -= OnCamera;
        input.onShootInput -= OnShoot;
        input = null;
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (!movementLearnt)
        {
            if (time > maxTimeWithoutMoving)
                movementIndicator?.StartAnimating();
            return;
        }
        if (time > maxTimeWithoutRotating && !cameraLearnt)
            cameraIndicator?.StartAnimating();
        if (time > maxTimeWithoutAttacking && !attackingLearnt)
            attackButtonIndicator?.StartAnimating();
    }

    public void CompleteMovementTutorial()
    {
        TutorialParts.Finish(TutorialProgressionState.movement);
        Enabled = false;
        Hide(movementIndicator);
        Hide(cameraIndicator);
        Hide(attackButtonIndicator);
    }

    public void CompleteAttackTutorial(bool attack)
    {
        if (!attack)
            return;
        attackingLearnt = true;
        Hide(attackButtonIndicator);
        if (cameraLearnt && movementLearnt)
            CompleteMovementTutorial();
    }

    private void OnMove(Vector2 move)
    {
        // A zero vector is no movement; without this check an idle report would count as learnt.
        if (move == Vector2.Zero)
            return;
        movementLearnt = true;
        time = 0f;
        Hide(movementIndicator);
        if (cameraLearnt && attackingLearnt)
            CompleteMovementTutorial();
    }

    private void OnCamera(Vector2 look)
    {
        if (look == Vector2.Zero)
            return;
        // This may come before the first move; the camera hint then never appears.
        cameraLearnt = true;
        Hide(cameraIndicator);
        if (movementLearnt && attackingLearnt)
            CompleteMovementTutorial();
    }

    private void OnShoot(bool shoot) => CompleteAttackTutorial(shoot);

    private static void Hide(Component? hint)
    {
        if (hint.Alive())
            hint.GameObject.SetActive(false);
    }
}
