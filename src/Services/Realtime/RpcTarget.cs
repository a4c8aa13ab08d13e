namespace Hollowtown.Services.Realtime;

/// <summary>Who runs a remote call. The buffered forms are kept by the service and replayed to later joiners.</summary>
public enum RpcTarget : byte
{
    All = 0,
    Others = 1,
    MasterClient = 2,
    AllBuffered = 3,
    OthersBuffered = 4,
    Player = 5,

    /// <summary>Everyone, the sender included, in the order the service received the calls.</summary>
    AllViaServer = 6,
}
