using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Relays a trigger volume's enter and exit to code listeners and scene-wired events; subclasses choose which colliders count.</summary>
public class TriggerEvents : Component
{
    public event Action<Collider>? OnEnter;
    public event Action<Collider>? OnExit;
    public readonly SceneEvent onEnterEvent = new();
    public readonly SceneEvent onExitEvent = new();

    /// <summary>Whether a collider counts for this relay; every collider does here.</summary>
    protected virtual bool Passes(Collider other) => true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Passes(other))
            Enter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Passes(other))
            Exit(other);
    }

    protected virtual void Enter(Collider other) => RaiseEnter(other);

    protected virtual void Exit(Collider other) => RaiseExit(other);

    protected void RaiseEnter(Collider other)
    {
        OnEnter?.Invoke(other);
        onEnterEvent.Invoke();
    }

    protected void RaiseExit(Collider other)
    {
        OnExit?.Invoke(other);
        onExitEvent.Invoke();
    }
}
