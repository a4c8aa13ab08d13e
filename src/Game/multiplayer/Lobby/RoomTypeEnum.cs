namespace Hollowtown.Game.Multiplayer;

/// <summary>Who a new room is for.</summary>
public enum RoomTypeEnum
{
    Public = 0,
    Friends = 1,
    Private = 2,
}
