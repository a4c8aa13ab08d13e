using System.Globalization;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>The named analytics operations; each builds one event and sends it to both analytics services.</summary>
public static partial class AnalyticsController
{
    public const int MaxEventParametersCount = 10;
    public const int MaxPlayerLevelToSendEveryLevel = 5;
    public const int PlayerLevelIntervalToSend = 5;
    public const int RamRound = 500;
    public const float ResolutionPercentageRound = 0.1f;
    public const int PlayerPositionToRound = 10;

    public const string InAppTimeParameter = "InAppTime";
    public const string InGameTimeParameter = "InGameTime";
    public const string InGameFromDbParameter = "InGameFromDb";
    public const string LevelParameter = "level";

    public enum PaymentMethod
    {
        None = 0,
        Pay = 1,
        Ad = 2,
    }

    public enum PlayType
    {
        PlayButton = 0,
        FriendJoin = 1,
    }

    /// <summary>Sends an event to the hosted service and then to the engine's, with the parameters in their order.</summary>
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
        parameters.Add(new(LevelParameter, level));
        return parameters;
    }

    /// <summary>Levels up to five are each worth an event; above that only every fifth.</summary>
    public static bool IsLevelToSendLevelUpEvent(int level) =>
        level <= MaxPlayerLevelToSendEveryLevel || level % PlayerLevelIntervalToSend == 0;

    private static float AppMinutes() => GameTimeController.GetTotalInApplicationTimeMinutes();

    private static float RecordGameTime() => PlayerSave.Instance?.GameTime ?? 0f;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static KeyValuePair<string, object>[] One(string key, object value) => [new(key, value)];
}
