using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>Wakes each listed object once and leaves it inactive, so its own set-up has run before first use.</summary>
public sealed class ActivateAndDeactivateObjectsOnWake : Component
{
    public List<GameObject?> objectsToWake = [];

    protected override void Awake()
    {
        foreach (var target in objectsToWake)
        {
            if (!target.Alive())
                continue;
            target.SetActive(true);
            target.SetActive(false);
        }
    }
}
