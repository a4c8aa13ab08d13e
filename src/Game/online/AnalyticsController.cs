using System.Numerics;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>The named analytics operations; each builds one event and sends it to both analytics services.</summary>
public static class AnalyticsController
{
    public const int MaxEventParametersCount = AnalyticsEvents.MaxEventParametersCount;
    public const int MaxPlayerLevelToSendEveryLevel = 5;
    public const int PlayerLevelIntervalToSend = 5;
    public const int RamRound = AnalyticsEvents.RamRound;
    public const float ResolutionPercentageRound = AnalyticsEvents.ResolutionPercentageRound;
    public const int PlayerPositionToRound = AnalyticsEvents.PlayerPositionToRound;
    public const string InAppTimeParameter = AnalyticsEvents.InAppTimeParameter;
    public const string InGameTimeParameter = AnalyticsEvents.InGameTimeParameter;
    public const string InGameFromDbParameter = AnalyticsEvents.InGameFromDbParameter;
    public const string LevelParameter = AnalyticsEvents.LevelParameter;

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
    public static void SendEvents(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null) => AnalyticsEvents.SendEvents(name, parameters);

    public static List<KeyValuePair<string, object>> CreateDictionaryFromGameTime() => AnalyticsEvents.CreateDictionaryFromGameTime();

    public static List<KeyValuePair<string, object>> CreateDictionaryFromGameTimeAndLevel(int level) => AnalyticsEvents.CreateDictionaryFromGameTimeAndLevel(level);

    /// <summary>Levels up to five are each worth an event; above that only every fifth.</summary>
    public static bool IsLevelToSendLevelUpEvent(int level) =>
        level <= MaxPlayerLevelToSendEveryLevel || level % PlayerLevelIntervalToSend == 0;

    public const string AcceptedPolicyEvent = AccountEvents.AcceptedPolicyEvent;
    public const string RatingEvent = AccountEvents.RatingEvent;
    public const string BestRatingEvent = AccountEvents.BestRatingEvent;
    public const string RatingValueParameter = AccountEvents.RatingValueParameter;
    public const string FirstAccountCreatedEvent = AccountEvents.FirstAccountCreatedEvent;
    public const string AccountCreatedEvent = AccountEvents.AccountCreatedEvent;
    public const string OpenedSettingsEvent = AccountEvents.OpenedSettingsEvent;
    public const string OpenedAccountManagerEvent = AccountEvents.OpenedAccountManagerEvent;
    public const string TutorialCompletedEvent = AccountEvents.TutorialCompletedEvent;
    public const string TutorialProgressEvent = AccountEvents.TutorialProgressEvent;
    public const string TutorialSkippedEvent = AccountEvents.TutorialSkippedEvent;

    public static void PlayerAcceptedPrivacyPolicy() => AccountEvents.PlayerAcceptedPrivacyPolicy();

    public static void OnFirstAccountCreated() => AccountEvents.OnFirstAccountCreated();

    public static void OnAccountCreated() => AccountEvents.OnAccountCreated();

    public static void SendOpenSettingAnalytic() => AccountEvents.SendOpenSettingAnalytic();

    public static void SendOpenAccountManagerAnalytic() => AccountEvents.SendOpenAccountManagerAnalytic();

    /// <summary>The stars the player gave; the best rating is also told to the hosted service alone.</summary>
    public static void ApplicationRating(int stars, bool best) => AccountEvents.ApplicationRating(stars, best);

    /// <summary>Whether the remote switch made a new player skip the tutorial.</summary>
    public static void TutorialSkipped(bool skipped) => AccountEvents.TutorialSkipped(skipped);

    /// <summary>A tutorial part is finished: its flag name, and the application minutes under a key named after it.</summary>
    public static void TutorialCompleted(TutorialProgressionState part) => AccountEvents.TutorialCompleted(part);

    /// <summary>A tutorial step is done; the hosted service also gets an event named by the step's text.</summary>
    public static void TutorialProgressed(string description) => AccountEvents.TutorialProgressed(description);

    public const string PerformanceBenchmarkEvent = PerformanceEvents.PerformanceBenchmarkEvent;
    public const string PerformanceAverageFpsEvent = PerformanceEvents.PerformanceAverageFpsEvent;
    public const string PerformanceLowFpsEvent = PerformanceEvents.PerformanceLowFpsEvent;
    public const string NoPosition = PerformanceEvents.NoPosition;

    public static List<KeyValuePair<string, object>> CreateDictionaryFromSystemInfo() => PerformanceEvents.CreateDictionaryFromSystemInfo();

    public static void PerformanceBenchmark() => PerformanceEvents.PerformanceBenchmark();

    public static void PerformanceAvarageFps(float averageFps) => PerformanceEvents.PerformanceAvarageFps(averageFps);

    /// <summary>Without a local player the position is told as <see cref="NoPosition"/>.</summary>
    public static void PerformanceLowFps(float averageFps, Vector3? position = null) => PerformanceEvents.PerformanceLowFps(averageFps, position);

    /// <summary>x and z to the nearest multiple of ten, halves to the even multiple.</summary>
    public static Vector2 RoundedPosition(Vector3 position) => PerformanceEvents.RoundedPosition(position);

    public const string OneGameStatsEvent = PlayEvents.OneGameStatsEvent;
    public const string GameEndedEnergyEvent = PlayEvents.GameEndedEnergyEvent;
    public const string RefillRespawnPointsEvent = PlayEvents.RefillRespawnPointsEvent;
    public const string AllRespawnPointsUsedEvent = PlayEvents.AllRespawnPointsUsedEvent;
    public const string FirstDeathEvent = PlayEvents.FirstDeathEvent;
    public const string RespawnEvent = PlayEvents.RespawnEvent;
    public const string BonusUsageEvent = PlayEvents.BonusUsageEvent;
    public const string DisconnectEvent = PlayEvents.DisconnectEvent;
    public const string PlayTypeEvent = PlayEvents.PlayTypeEvent;
    public const string GameLoadedEvent = PlayEvents.GameLoadedEvent;
    public const string RewardedAdWatchedEvent = PlayEvents.RewardedAdWatchedEvent;
    public const string SpecialOfferEvent = PlayEvents.SpecialOfferEvent;
    public const string PaymentMethodParameter = PlayEvents.PaymentMethodParameter;

    /// <summary>The purchase information of an offer that appears.</summary>
    public const string SpecialOfferAppeared = PlayEvents.SpecialOfferAppeared;

    /// <summary>The purchase information of a bought offer.</summary>
    public const string PurchasedSuccessfully = PlayEvents.PurchasedSuccessfully;

    /// <summary>The purchase information of a store purchase that failed.</summary>
    public static string PurchaseFailed(string productTitle, string reason) => PlayEvents.PurchaseFailed(productTitle, reason);

    public static void OneGamePlayerStats(int zombieKilled) => PlayEvents.OneGamePlayerStats(zombieKilled);

    public static void GameEndedEnergyStatus(int level, float playTimePoints) => PlayEvents.GameEndedEnergyStatus(level, playTimePoints);

    public static void RefillPlayTimePoints(int level) => PlayEvents.RefillPlayTimePoints(level);

    public static void AllRespawnPointsUsedAndDied(int level) => PlayEvents.AllRespawnPointsUsedAndDied(level);

    public static void FirstDeath(int level) => PlayEvents.FirstDeath(level);

    public static void Respawn(PaymentMethod method) => PlayEvents.Respawn(method);

    /// <summary>The bonus window closed: <see cref="PaymentMethod.None"/> when it was skipped.</summary>
    public static void BonusUsage(PaymentMethod method) => PlayEvents.BonusUsage(method);

    /// <summary>An unexpected disconnect in a room; the keys carry the cause's number so causes can be told apart.</summary>
    public static void OnDisconnected(int cause, int roundTripTime, int longestEventCallback, string region) => PlayEvents.OnDisconnected(cause, roundTripTime, longestEventCallback, region);

    public static void LaunchGame(PlayType type) => PlayEvents.LaunchGame(type);

    public static void OnGameLoaded(SceneName scene) => PlayEvents.OnGameLoaded(scene);

    /// <summary>A rewarded advert ended, finished or not, with the application minutes.</summary>
    public static void WatchedAdd(bool finishedAd) => PlayEvents.WatchedAdd(finishedAd);

    public static void SpecialOfferPurchase(string purchaseInfo) => PlayEvents.SpecialOfferPurchase(purchaseInfo);

    public const string CurrencyUsedEvent = ProgressEvents.CurrencyUsedEvent;
    public const string CurrencyPremiumPurchaseEvent = ProgressEvents.CurrencyPremiumPurchaseEvent;
    public const string WeaponBuyEvent = ProgressEvents.WeaponBuyEvent;
    public const string BasicWeapon = ProgressEvents.BasicWeapon;
    public const string WeaponLevelUpEvent = ProgressEvents.WeaponLevelUpEvent;
    public const string FirstOutfitPurchaseEvent = ProgressEvents.FirstOutfitPurchaseEvent;
    public const string OutfitPurchaseEvent = ProgressEvents.OutfitPurchaseEvent;
    public const string PlayerLevelUpEvent = ProgressEvents.PlayerLevelUpEvent;
    public const string PlayerLevelUpTimeEvent = ProgressEvents.PlayerLevelUpTimeEvent;
    public const string PlayerLevelFiveEvent = ProgressEvents.PlayerLevelFiveEvent;
    public const string DailyRewardEvent = ProgressEvents.DailyRewardEvent;
    public const string QuestClaimEvent = ProgressEvents.QuestClaimEvent;
    public const string PlayerStatMaxEvent = ProgressEvents.PlayerStatMaxEvent;
    public const string PlayerSkillUpgradeEvent = ProgressEvents.PlayerSkillUpgradeEvent;
    public const string TrainingUpgradeEvent = ProgressEvents.TrainingUpgradeEvent;

    /// <summary>At most <see cref="MaxEventParametersCount"/> outfit spendings, keyed by currency and category.</summary>
    public static void CurrencyUsedOnOutfits(IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent) => ProgressEvents.CurrencyUsedOnOutfits(spent);

    /// <summary>At most <see cref="MaxEventParametersCount"/> weapon spendings, keyed by currency and category.</summary>
    public static void CurrencyUsedOnWeapons(IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent) => ProgressEvents.CurrencyUsedOnWeapons(spent);

    public static void CurrencyPremiumPurchase(int purchasedAmount) => ProgressEvents.CurrencyPremiumPurchase(purchasedAmount);

    /// <summary>Something bought with gems, told under its own event name with the game times.</summary>
    public static void OnCurrencyPremiumBuy(string eventName) => ProgressEvents.OnCurrencyPremiumBuy(eventName);

    public static void WeaponBuy(int itemId) => ProgressEvents.WeaponBuy(itemId);

    public static void WeaponBuy(string weapon) => ProgressEvents.WeaponBuy(weapon);

    public static void WeaponBuyBasicWeapon() => ProgressEvents.WeaponBuyBasicWeapon();

    /// <summary>A new progress record starts with the basic weapon owned.</summary>
    public static void OnFirstGameInit() => ProgressEvents.OnFirstGameInit();

    public static void WeaponLevelUp(int itemId, int rank, int level, int levelDifference) => ProgressEvents.WeaponLevelUp(itemId, rank, level, levelDifference);

    public static void FirstOutfitPurchase(int outfitId) => ProgressEvents.FirstOutfitPurchase(outfitId);

    public static void OutfitPurchase(int outfitId) => ProgressEvents.OutfitPurchase(outfitId);

    /// <summary>Every new level, as text; the fifth is also told to the hosted service alone.</summary>
    public static void PlayerLevelUpWithoutLevelFunction(int level) => ProgressEvents.PlayerLevelUpWithoutLevelFunction(level);

    /// <summary>The times at which a level was reached, under an event named after the level curve's version.</summary>
    public static void PlayerLevelUp(int level, float levelFunctionVersion) => ProgressEvents.PlayerLevelUp(level, levelFunctionVersion);

    public static void ClaimDailyReward(int rewardProgress) => ProgressEvents.ClaimDailyReward(rewardProgress);

    public static void ClaimQuest(int questId, int level) => ProgressEvents.ClaimQuest(questId, level);

    public static void PlayerSkillMaxed(PlayerSkills.SkillPointType statType) => ProgressEvents.PlayerSkillMaxed(statType);

    public static void PlayerSkillUpgrade(PlayerSkills.SkillPointType statType) => ProgressEvents.PlayerSkillUpgrade(statType);

    /// <summary>A training level rose; the category is its number as text.</summary>
    public static void TrainingClaim(string category, int lvl) => ProgressEvents.TrainingClaim(category, lvl);
}
