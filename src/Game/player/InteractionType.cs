namespace Hollowtown.Game.Player;

/// <summary>What the interact control would do now; the controls show its icon.</summary>
public enum InteractionType
{
    None = 0,
    PickUp = 1,
    Campfire = 2,
    Talk = 3,
    GetIn = 4,
}
