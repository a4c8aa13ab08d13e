using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Raises a notice a fixed time after each start; the length is read once, when the component wakes.</summary>
public sealed class CooldownSystem : Component
{
    public SerializedTime cooldown = new();

    private WaitSeconds wait = new(0f);

    public event Action? OnCooldownPassed;

    /// <summary>Starts a wait of its own; earlier waits keep running.</summary>
    public void StartCooldown() => StartRoutine(Cooldown());

    protected override void Awake() => wait = new WaitSeconds(cooldown.GetTotalTimeInSeconds());

    private IEnumerator Cooldown()
    {
        yield return wait;
        OnCooldownPassed?.Invoke();
    }
}
