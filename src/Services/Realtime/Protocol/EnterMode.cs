namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The ways into a room.</summary>
public enum EnterMode : byte
{
    Create = 0,
    Join = 1,
    JoinOrCreate = 2,
    Rejoin = 3,
}
