namespace Hollowtown.Game.Online;

/// <summary>The named analytics operations; each goes to every installed analytics service.</summary>
public static class AnalyticsController
{
    public const string AcceptedPolicyEvent = "AcceptedPolicy";

    public static void PlayerAcceptedPrivacyPolicy()
    {
        foreach (var sink in BackendServices.AnalyticsSinks)
            sink.LogEvent(AcceptedPolicyEvent);
    }
}
