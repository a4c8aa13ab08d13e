using System.Net.NetworkInformation;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>The device's own network state and a web request with a bounded wait.</summary>
public sealed class HttpInternetProbe : IInternetProbe
{
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public async Task<bool> TryReachAsync(string address)
    {
        if (!ApplicationSettingsContent.IsWebAddress(address))
            return false;
        try
        {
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
