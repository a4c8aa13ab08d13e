using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Progression.Tutorial.Zombie;

/// <summary>Notices the local player within its distance and gives him up once he is out of it.</summary>
public sealed class TutorialEnemyAggroController : Component
{
    public TutorialEnemy? enemy;
    public TutorialEnemyStats? stats;
    public float aggroDistance = 12f;

    private float aggroSquared;
    private bool aggroed;

    public bool Aggroed => aggroed;

    protected override void Awake() => aggroSquared = aggroDistance * aggroDistance;

    protected override void Update()
    {
        if (PlayerNetwork.LocalPlayerInstance is not { } player || enemy is null || stats is { IsDead: true })
            return;
        var within = (player.Transform.Position - Transform.Position).LengthSquared() < aggroSquared;
        // a player who stays within the distance keeps being chased
        if (within && !aggroed && player.GetComponent<PlayerHealth>() is { } health)
        {
            aggroed = true;
            enemy.Aggro(health);
        }
        else if (!within)
        {
            aggroed = false;
            enemy.Deaggro();
        }
    }
}
