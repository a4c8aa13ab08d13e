/*
 * Keeps the zombie in one of two modes, held in isPatrolling: Deaggro starts a patrol around the
 * spot where it stands, and Aggro swaps that for a chase of the given player. Update tries an
 * attack only outside a patrol, then either moves the agent or, while an attack runs, holds it
 * still and turns the body towards the target. An attack lasts from HandleAttack until the
 * weapon's end notice clears isAttacking. Die disables the component, which stops these updates.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Progression.Tutorial.Zombie;

/// <summary>The tutorial zombie's behaviour on the player's own client: it patrols, chases the player it noticed and attacks him in reach.</summary>
public sealed class TutorialEnemy : Component
{
    public const float PatrolRadius = 15f;
    public const float RemovalDelay = 3f;
    public const float TurnSpeed = 50f;

    public AgentController? agent;
    public NPCAnimator? animator;
    public ZombieAttack? zombieAttack;
    public Collider? collider;

    private PlayerHealth? localPlayer;
    private bool isPatrolling;
    private bool isAttacking;

    public bool IsPatrolling => isPatrolling;

    public bool IsAttacking => isAttacking;

    protected override void Start() => Deaggro();

    public void Deaggro()
    {
        // The aggro controller calls this on each frame the player is out of range, so without the
        // return the patrol would restart around a new centre each time.
        if (isPatrolling)
            return;
        isPatrolling = true;
        agent?.SetAutoPatrol(Transform.Position, PatrolRadius);
    }

    public void Aggro(PlayerHealth player)
    {
        localPlayer = player;
        isPatrolling = false;
        agent?.AggroOnPlayer(player.Transform);
    }

    protected override void Update()
    {
        if (!isPatrolling)
            HandleAttack();
        HandleMovement();
        if (animator is not null && agent is not null)
            animator.IsMoving = agent.IsMoving();
    }

    public void Die()
    {
        animator?.Die(0);
        EngineObject.Destroy(GameObject, RemovalDelay);
        agent?.SetAgentSpeed(0f);
        if (zombieAttack is not null)
            zombieAttack.Enabled = false;
        Enabled = false;
        if (collider is not null)
            collider.Enabled = false;
        if (agent is not null)
            agent.Enabled = false;
    }

    public void ManualRotation(float speed)
    {
        if (agent is null)
            return;
        var direction = agent.CurrentTarget - Transform.Position;
        // Dropping the height keeps the body upright; what is left must be at least 0.001 long, as
        // a shorter direction gives no usable heading.
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-6f)
            return;
        // The fraction is capped at 1: at speed 50 a frame of 0.01 s turns half of the remaining
        // way, and one of 0.02 s or longer lands on the heading at once.
        Transform.Rotation = System.Numerics.Quaternion.Slerp(Transform.Rotation, Rotations.LookRotation(direction), Math.Min(1f, Time.DeltaTime * speed));
    }

    private void HandleAttack()
    {
        // one attack at a time, so its end notice is never stacked
        if (isAttacking || zombieAttack is null || !localPlayer.Alive())
            return;
        if (!zombieAttack.CanAttack(localPlayer.Transform.Position) || !zombieAttack.IsOnAttackCooldown())
            return;
        isAttacking = true;
        zombieAttack.Attack(localPlayer);
        zombieAttack.OnAttackEnd += OnAttackEnd;
        agent?.EnableObstacle(true);
    }

    private void OnAttackEnd()
    {
        // Each attack subscribes anew, so the handler is taken off here or it would run once more
        // per past attack.
        if (zombieAttack is not null)
            zombieAttack.OnAttackEnd -= OnAttackEnd;
        isAttacking = false;
        agent?.EnableObstacle(false);
    }

    private void HandleMovement()
    {
        if (agent is null)
            return;
        if (!isAttacking)
        {
            agent.Move();
            return;
        }
        agent.Stop(true);
        ManualRotation(TurnSpeed);
    }
}
