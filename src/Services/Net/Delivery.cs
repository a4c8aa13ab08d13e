namespace Hollowtown.Services.Net;

/// <summary>How a payload travels: reliably and in order, or unreliably with stale packets dropped.</summary>
public enum Delivery : byte
{
    ReliableOrdered = 0,
    Sequenced = 1,
}
