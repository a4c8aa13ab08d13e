using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Online;

/// <summary>The named analytics operations; each goes to both analytics services.</summary>
public static class AnalyticsController
{
    public const string AcceptedPolicyEvent = "AcceptedPolicy";
    public const string RatingEvent = "Rating";
    public const string BestRatingEvent = "BestRating";
    public const string RatingValueParameter = "Value";

    public static void PlayerAcceptedPrivacyPolicy()
    {
        BackendApp.Analytics.LogEvent(AcceptedPolicyEvent);
        BackendApp.EngineAnalytics.LogEvent(AcceptedPolicyEvent);
    }

    /// <summary>The stars the player gave; the best rating is also told to the hosted service alone.</summary>
    public static void ApplicationRating(int stars, bool best)
    {
        KeyValuePair<string, object?>[] value = [new(RatingValueParameter, stars)];
        BackendApp.Analytics.LogEvent(RatingEvent, value);
        BackendApp.EngineAnalytics.LogEvent(RatingEvent, value);
        if (best)
            BackendApp.Analytics.LogEvent(BestRatingEvent);
    }
}
