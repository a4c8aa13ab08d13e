using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>The client's regions: pinging every region's server and choosing one to connect to.</summary>
internal sealed class RegionSelector(ITransport transport, RealtimeClientSettings settings, CallbackTargets callbacks)
{
    private RegionPinger? pinger;

    public IReadOnlyList<string> Regions => settings.Servers.Select(s => s.Region).ToList();

    public IReadOnlyList<RegionPing> Pings { get; private set; } = [];

    public bool PingAll(Action<IReadOnlyList<RegionPing>> done)
    {
        if (pinger is not null || settings.Servers.Count == 0)
            return false;
        pinger = new RegionPinger(transport, settings.Servers, settings.PingTimeoutMs, pings =>
        {
            Pings = pings;
            callbacks.Run(() => done(pings));
        });
        return true;
    }

    public void Poll()
    {
        if (pinger?.Poll() == true)
            pinger = null;
    }

    /// <summary>The server of the given region; for an empty code the fastest measured one, or the first listed.</summary>
    public ServerEndpoint? Choose(string fixedRegion)
    {
        if (fixedRegion.Length > 0)
            return settings.Servers.FirstOrDefault(s => s.Region == fixedRegion);
        var best = Pings.Where(p => p.IsReachable).OrderBy(p => p.RoundTripMs).FirstOrDefault();
        return settings.Servers.FirstOrDefault(s => s.Region == best?.Region) ?? settings.Servers.FirstOrDefault();
    }
}
