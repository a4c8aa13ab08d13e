using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Online;

/// <summary>The named analytics operations; each goes to both analytics services.</summary>
public static class AnalyticsController
{
    public const string AcceptedPolicyEvent = "AcceptedPolicy";
    public const string RatingEvent = "Rating";
    public const string BestRatingEvent = "BestRating";
    public const string RatingValueParameter = "Value";
    public const string FirstAccountCreatedEvent = "FirstAccountCreated";
    public const string AccountCreatedEvent = "AccountCreated";
    public const string OpenedAccountManagerEvent = "OpenedAccountManager";

    public static void PlayerAcceptedPrivacyPolicy() => SendEvents(AcceptedPolicyEvent);

    public static void OnFirstAccountCreated() => SendEvents(FirstAccountCreatedEvent);

    public static void OnAccountCreated() => SendEvents(AccountCreatedEvent);

    public static void SendOpenAccountManagerAnalytic() => SendEvents(OpenedAccountManagerEvent);

    /// <summary>Sends any event, without parameters, to both services; with no backend installed there is nowhere to send it.</summary>
    public static void SendEvents(string name)
    {
        if (!BackendApp.IsInstalled)
            return;
        BackendApp.Analytics.LogEvent(name);
        BackendApp.EngineAnalytics.LogEvent(name);
    }

    /// <summary>The stars the player gave; the best rating is also told to the hosted service alone.</summary>
    public static void ApplicationRating(int stars, bool best)
    {
        if (!BackendApp.IsInstalled)
            return;
        KeyValuePair<string, object?>[] value = [new(RatingValueParameter, stars)];
        BackendApp.Analytics.LogEvent(RatingEvent, value);
        BackendApp.EngineAnalytics.LogEvent(RatingEvent, value);
        if (best)
            BackendApp.Analytics.LogEvent(BestRatingEvent);
    }
}
