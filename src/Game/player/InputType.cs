namespace Hollowtown.Game.Player;

/// <summary>The on-screen control layout: on foot or driving.</summary>
public enum InputType
{
    Player = 1,
    Vehicle = 2,
}
