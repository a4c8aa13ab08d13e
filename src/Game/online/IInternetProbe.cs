namespace Hollowtown.Game.Online;

/// <summary>Whether the device has a network at all, and a plain web request that tells whether an address answers.</summary>
public interface IInternetProbe
{
    bool IsNetworkReachable { get; }

    /// <summary>True when the address answered with a success status; any failure gives false, never an exception.</summary>
    Task<bool> TryReachAsync(string address);
}
