namespace Hollowtown.Services.Realtime.Client;

/// <summary>A measured round trip to one region; unreachable regions report <see cref="int.MaxValue"/>.</summary>
public sealed record RegionPing(string Region, int RoundTripMs)
{
    public bool IsReachable => RoundTripMs != int.MaxValue;
}
