namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The ordinary refusals of room operations.</summary>
public enum RoomError : byte
{
    NameTaken = 1,
    NotFound = 2,
    Full = 3,
    Closed = 4,
    NotAllowed = 5,
    AlreadyInRoom = 6,
    TooManyRooms = 7,
}
