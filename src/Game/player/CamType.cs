namespace Hollowtown.Game.Player;

/// <summary>The camera's kinds of behaviour.</summary>
public enum CamType
{
    PlayerControll = 1,
    Follow = 2,
}
