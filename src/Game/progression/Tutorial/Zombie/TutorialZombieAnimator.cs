using Hollowtown.Engine;

namespace Hollowtown.Game.Progression.Tutorial.Zombie;

/// <summary>A death animation and the removal of a zombie whose death notice is wired to it.</summary>
public sealed class TutorialZombieAnimator : Component
{
    public const string IsDyingName = "isDying";
    public const float RemovalDelay = 5f;

    public Animator? animator;

    public void Die()
    {
        animator?.SetBool(IsDyingName, true);
        EngineObject.Destroy(GameObject, RemovalDelay);
    }
}
