namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Why the service refused a request it understood.</summary>
public enum Refusal : byte
{
    /// <summary>The sender has no right to it (not his object, not the master).</summary>
    NotAllowed = 1,

    /// <summary>It would take the room or the sender over one of the service's limits.</summary>
    OverLimit = 2,

    /// <summary>The connection sent more messages in a second than the service takes.</summary>
    TooFast = 3,
}
