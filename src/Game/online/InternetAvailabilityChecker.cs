using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Online;

/// <summary>Shows the no-internet window while the device has no network or a probe of a public address fails, probing every 2 s.</summary>
public sealed class InternetAvailabilityChecker : Component
{
    public const float TimeBetweenPings = 2f;

    /// <summary>The address probed, from the application settings.</summary>
    public string wwwToPing = "";
    public GameObject? noInternetWindow;

    private bool tryingToPingWWW;
    private float lastPingAttempt;

    public bool IsProbing => tryingToPingWWW;

    protected override void Update()
    {
        if (!InternetProbe.IsNetworkReachable)
        {
            ShowWindow(true);
            return;
        }
        if (tryingToPingWWW || Time.GameTime - lastPingAttempt < TimeBetweenPings)
            return;
        StartRoutine(Probe());
    }

    // a probe stopped with the component never reports, so the next enable must be free to start one
    protected override void OnDisable() => tryingToPingWWW = false;

    private IEnumerator Probe()
    {
        lastPingAttempt = Time.GameTime;
        tryingToPingWWW = true;
        var request = InternetProbe.TryReachAsync(wwwToPing);
        yield return new WaitUntil(() => request.IsCompleted);
        ShowWindow(!request.IsCompletedSuccessfully || !request.Result);
        tryingToPingWWW = false;
    }

    private void ShowWindow(bool show)
    {
        if (noInternetWindow.Alive())
            noInternetWindow.SetActive(show);
    }
}
