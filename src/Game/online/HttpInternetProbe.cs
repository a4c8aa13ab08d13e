/*
 * Answers two separate questions: whether the system reports a network, and whether one address
 * responds. The first answer is cached against a millisecond clock, while each web request is made
 * afresh. The internal constructor takes the system query and the clock as delegates, so both can
 * be replaced.
 */
using System.Net.NetworkInformation;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>The device's own network state and a web request with a bounded wait.</summary>
public sealed class HttpInternetProbe : IInternetProbe
{
    /// <summary>Asking the system walks every network interface, too slow for every frame, so an answer is kept this long.</summary>
    public const long KeepAnswerMs = 1000;

    /// <summary>
    /// One client serves all instances, which reuses its connections. Running past the timeout
    /// surfaces as TaskCanceledException, which TryReachAsync turns into false.
    /// </summary>
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10) };
    private readonly Func<bool> askSystem;
    private readonly Func<long> clockMs;
    private long askedAt;
    private bool asked;
    private bool reachable;

    public HttpInternetProbe()
        : this(NetworkInterface.GetIsNetworkAvailable, static () => Environment.TickCount64)
    {
    }

    internal HttpInternetProbe(Func<bool> askSystem, Func<long> clockMs)
    {
        this.askSystem = askSystem;
        this.clockMs = clockMs;
    }

    public bool IsNetworkReachable
    {
        get
        {
            var now = clockMs();
            // The asked flag forces the first query whatever the clock reads. After that, an
            // answer taken at 5000 is returned up to 5999 and refreshed at 6000.
            if (!asked || now - askedAt >= KeepAnswerMs)
                (reachable, askedAt, asked) = (askSystem(), now, true);
            return reachable;
        }
    }

    public async Task<bool> TryReachAsync(string address)
    {
        if (!ApplicationSettingsContent.IsWebAddress(address))
            return false;
        try
        {
            // Only the status matters, so the call returns once the headers are in, without
            // waiting for the body.
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException)
        {
            return false;
        }
    }
}
