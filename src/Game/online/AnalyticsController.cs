using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Online;

/// <summary>The named analytics operations; each goes to both analytics services.</summary>
public static class AnalyticsController
{
    public const string AcceptedPolicyEvent = "AcceptedPolicy";

    public static void PlayerAcceptedPrivacyPolicy()
    {
        BackendApp.Analytics.LogEvent(AcceptedPolicyEvent);
        BackendApp.EngineAnalytics.LogEvent(AcceptedPolicyEvent);
    }
}
