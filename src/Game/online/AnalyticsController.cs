using System.Globalization;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Online;

/// <summary>The named analytics operations; each goes to both analytics services.</summary>
public static class AnalyticsController
{
    public const string AcceptedPolicyEvent = "AcceptedPolicy";
    public const string TutorialCompletedEvent = "TutorialCompleted";
    public const string TutorialProgressEvent = "TutorialProgress";

    public static void PlayerAcceptedPrivacyPolicy()
    {
        BackendApp.Analytics.LogEvent(AcceptedPolicyEvent);
        BackendApp.EngineAnalytics.LogEvent(AcceptedPolicyEvent);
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
