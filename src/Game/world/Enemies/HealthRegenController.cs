/*
 * Delays and cancels the regeneration that Health itself carries out. StartRegenOnLoseAggro begins
 * a routine that waits four seconds before starting it, and StopRegenOnLoseAggro drops that wait.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Starts an enemy's regeneration a few seconds after it lost its target, and stops it when it aggroes.</summary>
public sealed class HealthRegenController : Component
{
    public const float DelayToStartRegenAfterLoseAggro = 4f;

    public float healthPercToRegenPerSecondAfterLoseAggro = 0.05f;
    private Health health = null!;
    private readonly WaitSeconds delay = new(DelayToStartRegenAfterLoseAggro);

    protected override void Awake() =>
        health = GetComponent<Health>() ?? throw new InvalidOperationException($"{Name} has no Health");

    /// <summary>
    /// A share of full health per second: 0.05 with a MaxHp of 200 gives 10.
    /// </summary>
    protected override void OnEnable() => health.RegenPerSecond = healthPercToRegenPerSecondAfterLoseAggro * health.MaxHp;

    public void StartRegenOnLoseAggro()
    {
        if (GameObject.ActiveInHierarchy)
            StartRoutine(StartRegenAfterDelay());
    }

    public void StopRegenOnLoseAggro(Transform? aggroTarget)
    {
        // A pending wait is dropped for a null target too, but StopHealthRegen is called only for
        // a real one.
        StopAllRoutines();
        if (aggroTarget is not null)
            health.StopHealthRegen();
    }

    private IEnumerator<object?> StartRegenAfterDelay()
    {
        yield return delay;
        health.StartHealthRegen();
    }
}
