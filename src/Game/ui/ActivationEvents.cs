using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>Raises scene-wired events when its object becomes active and inactive.</summary>
public sealed class ActivationEvents : Component
{
    public readonly SceneEvent onEnable = new();
    public readonly SceneEvent onDisable = new();

    protected override void OnEnable()
    {
        if (onEnable.ListenerCount > 0)
            onEnable.Invoke();
    }

    protected override void OnDisable()
    {
        if (onDisable.ListenerCount > 0)
            onDisable.Invoke();
    }
}
