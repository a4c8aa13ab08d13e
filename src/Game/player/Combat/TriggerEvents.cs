/*
 * Engine callbacks pass through the virtual Enter and Exit, which a subclass overrides to filter,
 * and on to RaiseEnter and RaiseExit, which notify both sets of listeners.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Combat;

/// <summary>Relays a trigger volume's enter and exit to code listeners, then to scene-wired ones.</summary>
public class TriggerEvents : Component
{
    public readonly SceneEvent<Collider> onEnterEvent = new();
    public readonly SceneEvent<Collider> onExitEvent = new();

    public event Action<Collider>? OnEnter;

    public event Action<Collider>? OnExit;

    protected override void OnTriggerEnter(Collider other) => Enter(other);

    protected override void OnTriggerExit(Collider other) => Exit(other);

    protected virtual void Enter(Collider other) => RaiseEnter(other);

    protected virtual void Exit(Collider other) => RaiseExit(other);

    protected void RaiseEnter(Collider other)
    {
        // Code listeners run first, so an exception in one of them keeps the scene-wired event
        // from being invoked.
        OnEnter?.Invoke(other);
        onEnterEvent.Invoke(other);
    }

    protected void RaiseExit(Collider other)
    {
        OnExit?.Invoke(other);
        onExitEvent.Invoke(other);
    }
}
