using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>Consent, accounts, the settings and profile windows, the rating prompt and the tutorial.</summary>
public static partial class AnalyticsController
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

    public static void PlayerAcceptedPrivacyPolicy() => SendEvents(AcceptedPolicyEvent);

    public static void OnFirstAccountCreated() => SendEvents(FirstAccountCreatedEvent);

    public static void OnAccountCreated() => SendEvents(AccountCreatedEvent);

    public static void SendOpenSettingAnalytic() => SendEvents(OpenedSettingsEvent);

    public static void SendOpenAccountManagerAnalytic() => SendEvents(OpenedAccountManagerEvent);

    /// <summary>The stars the player gave; the best rating is also told to the hosted service alone.</summary>
    public static void ApplicationRating(int stars, bool best)
    {
        SendEvents(RatingEvent, One(RatingValueParameter, stars));
        if (best)
            BackendAnalyticsSender.SendEvent(BestRatingEvent);
    }

    /// <summary>Whether the remote switch made a new player skip the tutorial.</summary>
    public static void TutorialSkipped(bool skipped) => SendEvents(TutorialSkippedEvent, One("skipped", skipped));

    /// <summary>A tutorial part is finished: its flag name, and the application minutes under a key named after it.</summary>
    public static void TutorialCompleted(TutorialProgressionState part)
    {
        var name = part.ToString();
        SendEvents(TutorialCompletedEvent, [new(TutorialCompletedEvent, name), new($"TutorialCompleted_{name}", AppMinutes())]);
    }

    /// <summary>A tutorial step is done; the hosted service also gets an event named by the step's text.</summary>
    public static void TutorialProgressed(string description)
    {
        SendEvents(TutorialProgressEvent, One("Progress", description));
        if (description.Length > 0)
            BackendAnalyticsSender.SendEvent(description);
    }
}
