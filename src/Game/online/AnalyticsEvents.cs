/*
 * Builds parameter lists for analytics events and passes each event to two senders. SendEvents
 * hands the same name and list first to the backend sender, which turns the values into text, then
 * to the engine sender. The game-time helpers read GameTimeController and the current PlayerSave
 * at the moment of the call, so a list is a snapshot and belongs right before the send.
 */
using System.Globalization;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>What every analytics event is built from: the two senders, the game times and the parameter helpers.</summary>
internal static class AnalyticsEvents
{
    public const int MaxEventParametersCount = 10;
    public const int RamRound = 500;
    public const float ResolutionPercentageRound = 0.1f;
    public const int PlayerPositionToRound = 10;

    public const string InAppTimeParameter = "InAppTime";
    public const string InGameTimeParameter = "InGameTime";
    public const string InGameFromDbParameter = "InGameFromDb";
    public const string LevelParameter = "level";

    public static void SendEvents(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        BackendAnalyticsSender.SendEvent(name, parameters);
        EngineAnalyticsSender.SendEvent(name, parameters);
    }

    public static List<KeyValuePair<string, object>> CreateDictionaryFromGameTime() =>
    [
        new(InAppTimeParameter, GameTimeController.GetTotalInApplicationTimeMinutes()),
        new(InGameTimeParameter, GameTimeController.GetTotalInGameTimeMinutes()),
        new(InGameFromDbParameter, RecordGameTime()),
    ];

    public static List<KeyValuePair<string, object>> CreateDictionaryFromGameTimeAndLevel(int level)
    {
        var parameters = CreateDictionaryFromGameTime();
        // CreateDictionaryFromGameTime builds a new list on each call, so adding here touches no
        // other event; the level becomes the fourth entry.
        parameters.Add(new(LevelParameter, level));
        return parameters;
    }

    public static float AppMinutes() => GameTimeController.GetTotalInApplicationTimeMinutes();

    /// <summary>
    /// Falls back to 0 while there is no PlayerSave instance.
    /// </summary>
    public static float RecordGameTime() => PlayerSave.Instance?.GameTime ?? 0f;

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static KeyValuePair<string, object>[] One(string key, object value) => [new(key, value)];
}
