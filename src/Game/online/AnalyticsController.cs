using System.Globalization;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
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
    public const string TutorialCompletedEvent = "TutorialCompleted";
    public const string TutorialProgressEvent = "TutorialProgress";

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

    /// <summary>A tutorial part is finished: its flag name, and the application minutes under a key named after it.</summary>
    public static void TutorialCompleted(TutorialProgressionState part)
    {
        if (!BackendApp.IsInstalled)
            return;
        var name = part.ToString();
        var minutes = GameTimeController.GetTotalInApplicationTimeMinutes();
        BackendApp.Analytics.LogEvent(TutorialCompletedEvent,
        [
            new(TutorialCompletedEvent, name),
            new($"TutorialCompleted_{name}", minutes.ToString(CultureInfo.InvariantCulture)),
        ]);
        BackendApp.EngineAnalytics.LogEvent(TutorialCompletedEvent, [new(TutorialCompletedEvent, name), new($"TutorialCompleted_{name}", minutes)]);
    }

    /// <summary>A tutorial step is done; the hosted service also gets an event named by the step's text.</summary>
    public static void TutorialProgressed(string description)
    {
        if (!BackendApp.IsInstalled)
            return;
        BackendApp.Analytics.LogEvent(TutorialProgressEvent, [new("Progress", description)]);
        BackendApp.EngineAnalytics.LogEvent(TutorialProgressEvent, [new("Progress", description)]);
        if (description.Length > 0)
            BackendApp.Analytics.LogEvent(description);
    }
}
