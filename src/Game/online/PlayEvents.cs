using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>The analytics events of entering and ending games, respawns, bonuses, disconnects, adverts and offers.</summary>
internal static class PlayEvents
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

    public static string PurchaseFailed(string productTitle, string reason) => "Product: " + productTitle + " canceled. " + reason;

    public static void OneGamePlayerStats(int zombieKilled) =>
        AnalyticsEvents.SendEvents(OneGameStatsEvent, [new("ZombieKilled", zombieKilled), new("GameTime", GameTimeController.GetCurrentGameTimeMinutes())]);

    public static void GameEndedEnergyStatus(int level, float playTimePoints) => AnalyticsEvents.SendEvents(GameEndedEnergyEvent,
    [
        new($"LVL{level}", (int)MathF.Round(playTimePoints)),
        new(AnalyticsEvents.LevelParameter, level),
        new("energy", playTimePoints),
    ]);

    public static void RefillPlayTimePoints(int level) => AnalyticsEvents.SendEvents(RefillRespawnPointsEvent, AnalyticsEvents.CreateDictionaryFromGameTimeAndLevel(level));

    public static void AllRespawnPointsUsedAndDied(int level) => AnalyticsEvents.SendEvents(AllRespawnPointsUsedEvent, AnalyticsEvents.CreateDictionaryFromGameTimeAndLevel(level));

    public static void FirstDeath(int level) => AnalyticsEvents.SendEvents(FirstDeathEvent, AnalyticsEvents.CreateDictionaryFromGameTimeAndLevel(level));

    public static void Respawn(AnalyticsController.PaymentMethod method) => AnalyticsEvents.SendEvents(RespawnEvent, AnalyticsEvents.One(PaymentMethodParameter, method.ToString()));

    public static void BonusUsage(AnalyticsController.PaymentMethod method) => AnalyticsEvents.SendEvents(BonusUsageEvent, AnalyticsEvents.One(PaymentMethodParameter, method.ToString()));

    public static void OnDisconnected(int cause, int roundTripTime, int longestEventCallback, string region) => AnalyticsEvents.SendEvents(DisconnectEvent,
    [
        new($"Cause_{cause}Ping", roundTripTime),
        new($"Cause_{cause}LongestEventCallback", longestEventCallback),
        new($"Cause_{cause}Region", region),
        new("Cause", cause),
    ]);

    public static void LaunchGame(AnalyticsController.PlayType type) => AnalyticsEvents.SendEvents(PlayTypeEvent, AnalyticsEvents.One("Type", type.ToString()));

    public static void OnGameLoaded(SceneName scene) => AnalyticsEvents.SendEvents(GameLoadedEvent, AnalyticsEvents.One("Map", scene.ToString()));

    public static void WatchedAdd(bool finishedAd) =>
        AnalyticsEvents.SendEvents(RewardedAdWatchedEvent, [new(finishedAd ? "Watched" : "NotWatched", AnalyticsEvents.AppMinutes()), new("isWatched", finishedAd)]);

    public static void SpecialOfferPurchase(string purchaseInfo) => AnalyticsEvents.SendEvents(SpecialOfferEvent, AnalyticsEvents.One("PurchaseInfo", purchaseInfo));
}
