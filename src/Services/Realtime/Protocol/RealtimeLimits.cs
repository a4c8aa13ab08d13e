namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Limits both sides apply to what travels between the realtime client and service.</summary>
public static class RealtimeLimits
{
    public const int MaxTokenLength = 2048;
    public const int MaxNickNameLength = 32;
    public const int MaxRoomNameLength = 64;
    public const int MaxNameLength = 64;
    public const int MaxStringLength = 4096;
    public const int MaxArrayLength = 1024;
    public const int MaxBlockLength = 8192;
    public const int MaxProperties = 64;
    public const int MaxLobbyKeys = 16;
    public const int MaxArguments = 16;
    public const int MaxNesting = 3;
    public const int MaxPlayers = 32;
    public const int MaxRooms = 512;
    public const int MaxStreamEntries = 256;
    public const int MaxFriends = 256;

    /// <summary>Each actor owns the view ids from actor × this to actor × this + this − 1.</summary>
    public const int ViewIdsPerActor = 1000;
}
