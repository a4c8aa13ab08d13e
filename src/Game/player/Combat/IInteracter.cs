namespace Hollowtown.Game.Player.Combat;

/// <summary>Takes interaction offers and shows the interact control while at least one is open.</summary>
public interface IInteracter
{
    void SetInteraction(Action callback, InteractionType interactionType);

    void RemoveInteraction();
}
