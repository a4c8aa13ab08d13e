namespace Hollowtown.Game.Player;

/// <summary>The local player's interaction slot: offered interactions are counted and the last callback is kept.</summary>
public interface IInteracter
{
    void SetInteraction(Action callback, InteractionType interactionType);

    void RemoveInteraction();
}
