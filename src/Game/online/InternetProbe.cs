namespace Hollowtown.Game.Online;

/// <summary>The game's internet probe, installed by the host; a real web request unless replaced.</summary>
public static class InternetProbe
{
    internal static IInternetProbe Instance { get; private set; } = new HttpInternetProbe();

    internal static void Install(IInternetProbe probe) => Instance = probe;

    public static bool IsNetworkReachable => Instance.IsNetworkReachable;

    public static Task<bool> TryReachAsync(string address) => Instance.TryReachAsync(address);
}
