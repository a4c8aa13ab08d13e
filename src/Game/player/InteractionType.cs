namespace Hollowtown.Game.Player;

public enum InteractionType
{
    None = 0,
    PickUp = 1,
}
