using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer;

/// <summary>The room type one switch of the room-type chooser stands for.</summary>
public sealed class RoomType : Component
{
    public RoomTypeEnum roomType;
}
