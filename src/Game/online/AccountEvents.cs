/*
 * Turns account, settings, rating and tutorial moments into named analytics events. Each method
 * passes an event name, with parameters where it has any, to AnalyticsEvents.SendEvents, and
 * AnalyticsController exposes the same operations by forwarding to them. The rating and tutorial
 * progress methods can also send a second event straight through BackendAnalyticsSender. The class
 * holds constants but no state, so no call depends on an earlier one.
 */
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>The analytics events of consent, accounts, the settings and profile windows, the rating prompt and the tutorial.</summary>
internal static class AccountEvents
{
    public const string AcceptedPolicyEvent = "AcceptedPolicy";
    public const string RatingEvent = "Rating";
    public const string BestRatingEvent = "BestRating";
    public const string RatingValueParameter = "Value";
    public const string FirstAccountCreatedEvent = "FirstAccountCreated";
    public const string AccountCreatedEvent = "AccountCreated";
    public const string OpenedSettingsEvent = "OpenedSettings";
    public const string OpenedAccountManagerEvent = "OpenedAccountManager";
    public const string TutorialCompletedEvent = "TutorialCompleted";
    public const string TutorialProgressEvent = "TutorialProgress";
    public const string TutorialSkippedEvent = "TutorialSkipped";

    public static void PlayerAcceptedPrivacyPolicy() => AnalyticsEvents.SendEvents(AcceptedPolicyEvent);

    public static void OnFirstAccountCreated() => AnalyticsEvents.SendEvents(FirstAccountCreatedEvent);

    public static void OnAccountCreated() => AnalyticsEvents.SendEvents(AccountCreatedEvent);

    public static void SendOpenSettingAnalytic() => AnalyticsEvents.SendEvents(OpenedSettingsEvent);

    public static void SendOpenAccountManagerAnalytic() => AnalyticsEvents.SendEvents(OpenedAccountManagerEvent);

    public static void ApplicationRating(int stars, bool best)
    {
        // Goes out for every rating. The best flag is the caller's decision and is not derived
        // from the stars, so five stars with best false send this event alone.
        AnalyticsEvents.SendEvents(RatingEvent, AnalyticsEvents.One(RatingValueParameter, stars));
        if (best)
            BackendAnalyticsSender.SendEvent(BestRatingEvent);
    }

    public static void TutorialSkipped(bool skipped) => AnalyticsEvents.SendEvents(TutorialSkippedEvent, AnalyticsEvents.One("skipped", skipped));

    public static void TutorialCompleted(TutorialProgressionState part)
    {
        var name = part.ToString();
        // The event name doubles as the key of the first parameter. A part named X gives
        // TutorialCompleted = X and TutorialCompleted_X = minutes, so renaming an enum member
        // changes the reported keys.
        AnalyticsEvents.SendEvents(TutorialCompletedEvent, [new(TutorialCompletedEvent, name), new($"TutorialCompleted_{name}", AnalyticsEvents.AppMinutes())]);
    }

    public static void TutorialProgressed(string description)
    {
        AnalyticsEvents.SendEvents(TutorialProgressEvent, AnalyticsEvents.One("Progress", description));
        // The description itself becomes an event name here, so an empty one is reported only as
        // the Progress parameter above. It must not be null.
        if (description.Length > 0)
            BackendAnalyticsSender.SendEvent(description);
    }
}
