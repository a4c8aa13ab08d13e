using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Tests.Player.Combat;

/// <summary>Counts open offers the way the player controller does; the newest callback wins.</summary>
internal sealed class FakeInteracter : Component, IInteracter
{
    public int offers;
    public Action? callback;
    public InteractionType type;

    public bool IsControlShown => offers > 0;

    public void SetInteraction(Action callback, InteractionType interactionType)
    {
        offers++;
        this.callback = callback;
        type = interactionType;
    }

    public void RemoveInteraction() => offers--;
}
