using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>Entering and ending games, respawns, bonuses, disconnects, adverts and offers.</summary>
public static partial class AnalyticsController
{
    public const string OneGameStatsEvent = "OneGameStats";
    public const string GameEndedEnergyEvent = "GameEndedEnergyByLevel";
    public const string RefillRespawnPointsEvent = "RefillRespawnPoints";
    public const string AllRespawnPointsUsedEvent = "AllRespawnPointsUsed";
    public const string FirstDeathEvent = "FirstDeath";
    public const string RespawnEvent = "Respawn";
    public const string BonusUsageEvent = "BonusUsage";
    public const string DisconnectEvent = "OnDisconnectPingByCause";
    public const string PlayTypeEvent = "PlayType";
    public const string GameLoadedEvent = "GameLoaded";
    public const string RewardedAdWatchedEvent = "RewardedAdWatched";
    public const string SpecialOfferEvent = "SpecialOffer";
    public const string PaymentMethodParameter = "PaymentMethod";

    /// <summary>The purchase information of an offer that appears.</summary>
    public const string SpecialOfferAppeared = "Special Offer Appeard";

    /// <summary>The purchase information of a bought offer.</summary>
    public const string PurchasedSuccessfully = "Purchased succesfully";

    /// <summary>The purchase information of a store purchase that failed.</summary>
    public static string PurchaseFailed(string productTitle, string reason) => "Product: " + productTitle + " canceled. " + reason;

    public static void OneGamePlayerStats(int zombieKilled) =>
        SendEvents(OneGameStatsEvent, [new("ZombieKilled", zombieKilled), new("GameTime", GameTimeController.GetCurrentGameTimeMinutes())]);

    public static void GameEndedEnergyStatus(int level, float playTimePoints) => SendEvents(GameEndedEnergyEvent,
    [
        new($"LVL{level}", (int)MathF.Round(playTimePoints)),
        new(LevelParameter, level),
        new("energy", playTimePoints),
    ]);

    public static void RefillPlayTimePoints(int level) => SendEvents(RefillRespawnPointsEvent, CreateDictionaryFromGameTimeAndLevel(level));

    public static void AllRespawnPointsUsedAndDied(int level) => SendEvents(AllRespawnPointsUsedEvent, CreateDictionaryFromGameTimeAndLevel(level));

    public static void FirstDeath(int level) => SendEvents(FirstDeathEvent, CreateDictionaryFromGameTimeAndLevel(level));

    public static void Respawn(PaymentMethod method) => SendEvents(RespawnEvent, One(PaymentMethodParameter, method.ToString()));

    /// <summary>The bonus window closed: <see cref="PaymentMethod.None"/> when it was skipped.</summary>
    public static void BonusUsage(PaymentMethod method) => SendEvents(BonusUsageEvent, One(PaymentMethodParameter, method.ToString()));

    /// <summary>An unexpected disconnect in a room; the keys carry the cause's number so causes can be told apart.</summary>
    public static void OnDisconnected(int cause, int roundTripTime, int longestEventCallback, string region) => SendEvents(DisconnectEvent,
    [
        new($"Cause_{cause}Ping", roundTripTime),
        new($"Cause_{cause}LongestEventCallback", longestEventCallback),
        new($"Cause_{cause}Region", region),
        new("Cause", cause),
    ]);

    public static void LaunchGame(PlayType type) => SendEvents(PlayTypeEvent, One("Type", type.ToString()));

    public static void OnGameLoaded(SceneName scene) => SendEvents(GameLoadedEvent, One("Map", scene.ToString()));

    /// <summary>A rewarded advert ended, finished or not, with the application minutes.</summary>
    public static void WatchedAdd(bool finishedAd) =>
        SendEvents(RewardedAdWatchedEvent, [new(finishedAd ? "Watched" : "NotWatched", AppMinutes()), new("isWatched", finishedAd)]);

    public static void SpecialOfferPurchase(string purchaseInfo) => SendEvents(SpecialOfferEvent, One("PurchaseInfo", purchaseInfo));
}
