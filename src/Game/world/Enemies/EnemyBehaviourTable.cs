/*
 * Translates a behaviour state into a one-time set-up, applied by Enemy.SetBehaviour on entry; the
 * frame-by-frame work stays in Enemy. The inactive state has no case, since SetBehaviour returns
 * before calling here.
 */
namespace Hollowtown.Game.World.Enemies;

/// <summary>What entering a behaviour state does to the enemy's agent, its speed and its animator flags.</summary>
public static class EnemyBehaviourTable
{
    public static void Apply(Enemy enemy, Enemy.Behaviour behaviour)
    {
        var agent = enemy.AgentController;
        var stats = enemy.EnemyStats;
        var animator = enemy.Animator;
        switch (behaviour)
        {
            case Enemy.Behaviour.aggroCalm:
                // The target may be unknown on entry, as on a client that has read the state but
                // not yet the target; the chase then starts from ReadStream.
                if (enemy.TargetPlayer is not null)
                    agent.SetAutoChase(enemy.TargetPlayer);
                agent.Speed = stats.WalkingSpeed;
                SetFlags(animator, chasing: true, running: false);
                break;
            case Enemy.Behaviour.aggroEnraged:
                agent.AssignBehaviour(AgentController.Behaviour.chasingPlayer);
                if (enemy.TargetPlayer is not null)
                    agent.SetAutoChase(enemy.TargetPlayer);
                agent.Speed = stats.RunningSpeed;
                SetFlags(animator, chasing: true, running: true);
                break;
            case Enemy.Behaviour.passivePatrol:
                agent.SetAutoPatrol(enemy.CentrePosition, enemy.Leash);
                agent.Speed = stats.WalkingSpeed;
                SetFlags(animator, chasing: false, running: false, patrolling: true);
                break;
            // Leaves agent, speed and the other flags as they were, so whoever took control
            // decides on movement.
            case Enemy.Behaviour.externalControl:
                if (animator is not null)
                    animator.IsPatrolling = false;
                break;
            case Enemy.Behaviour.flee:
                // Manual mode and an empty path stop the agent's own navigation, because Enemy
                // steps it back frame by frame.
                agent.AssignBehaviour(AgentController.Behaviour.manual);
                agent.ResetPath();
                SetFlags(animator, chasing: false, running: false, steppingBack: true);
                if (animator is not null)
                    animator.IsMoving = true;
                break;
        }
    }

    private static void SetFlags(NPCAnimator? animator, bool chasing, bool running, bool patrolling = false, bool steppingBack = false)
    {
        if (animator is null)
            return;
        // All four flags are written on each call, so a flag left out by the caller is cleared;
        // going from flee to patrol ends the stepping back.
        animator.IsSteppingBack = steppingBack;
        animator.IsChasing = chasing;
        animator.IsRunning = running;
        animator.IsPatrolling = patrolling;
    }
}
