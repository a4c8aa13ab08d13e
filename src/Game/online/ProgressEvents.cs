using System.Globalization;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>The analytics events of spending, purchases, weapons, levels, quests, daily rewards, skills and trainings.</summary>
internal static class ProgressEvents
{
    public const string CurrencyUsedEvent = "CurrencyUsed";
    public const string CurrencyPremiumPurchaseEvent = "CurrencyPremiumPurchase";
    public const string WeaponBuyEvent = "WeaponBuyTimeMinutes";
    public const string BasicWeapon = "basic";
    public const string WeaponLevelUpEvent = "WeaponlevelupTimeMinutes";
    public const string FirstOutfitPurchaseEvent = "FirstOutfitPurchaseTime";
    public const string OutfitPurchaseEvent = "OutfitPurchaseTime";
    public const string PlayerLevelUpEvent = "PlayerLevelUp";
    public const string PlayerLevelUpTimeEvent = "PlayerLevelUpTime";
    public const string PlayerLevelFiveEvent = "PlayerLevelFive";
    public const string DailyRewardEvent = "DailyReward";
    public const string QuestClaimEvent = "QuestClaim";
    public const string PlayerStatMaxEvent = "PlayerStatMax";
    public const string PlayerSkillUpgradeEvent = "PlayerSkillUpgrade";
    public const string TrainingUpgradeEvent = "TrainingUpgrade";

    private const int LevelFive = 5;

    public static void CurrencyUsedOnOutfits(IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent) => CurrencyUsed("Outfits_{0}_{1}", spent);

    public static void CurrencyUsedOnWeapons(IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent) => CurrencyUsed("Weapons_{0}_{1}", spent);

    public static void CurrencyPremiumPurchase(int purchasedAmount) => AnalyticsEvents.SendEvents(CurrencyPremiumPurchaseEvent, AnalyticsEvents.One("Amount", purchasedAmount));

    public static void OnCurrencyPremiumBuy(string eventName) => AnalyticsEvents.SendEvents(eventName, AnalyticsEvents.CreateDictionaryFromGameTime());

    public static void WeaponBuy(int itemId) => WeaponBuy(AnalyticsEvents.Text(itemId));

    public static void WeaponBuy(string weapon) => AnalyticsEvents.SendEvents(WeaponBuyEvent, [new("id_" + weapon, AnalyticsEvents.AppMinutes()), new("ID", weapon)]);

    public static void WeaponBuyBasicWeapon() => WeaponBuy(BasicWeapon);

    public static void OnFirstGameInit() => WeaponBuyBasicWeapon();

    public static void WeaponLevelUp(int itemId, int rank, int level, int levelDifference) => AnalyticsEvents.SendEvents(WeaponLevelUpEvent,
    [
        new($"id_{itemId}", AnalyticsEvents.AppMinutes()),
        new($"rank_{itemId}", rank),
        new($"lvl_{itemId}", level),
        new("lvlDifrence", levelDifference),
    ]);

    public static void FirstOutfitPurchase(int outfitId) => AnalyticsEvents.SendEvents(FirstOutfitPurchaseEvent, OutfitParameters(outfitId));

    public static void OutfitPurchase(int outfitId) => AnalyticsEvents.SendEvents(OutfitPurchaseEvent, OutfitParameters(outfitId));

    public static void PlayerLevelUpWithoutLevelFunction(int level)
    {
        AnalyticsEvents.SendEvents(PlayerLevelUpEvent, AnalyticsEvents.One("lvl", AnalyticsEvents.Text(level)));
        if (level == LevelFive)
            BackendAnalyticsSender.SendEvent(PlayerLevelFiveEvent);
    }

    public static void PlayerLevelUp(int level, float levelFunctionVersion)
    {
        var name = $"{PlayerLevelUpTimeEvent}_lvlVer{levelFunctionVersion.ToString(CultureInfo.InvariantCulture)}";
        AnalyticsEvents.SendEvents(name,
        [
            new($"InGame_{level}", Core.GameTimeController.GetTotalInGameTimeMinutes()),
            new($"InApp_{level}", AnalyticsEvents.AppMinutes()),
            new($"InGameFromDb_{level}", AnalyticsEvents.RecordGameTime()),
        ]);
        if (level == LevelFive)
            BackendAnalyticsSender.SendEvent(PlayerLevelFiveEvent);
    }

    public static void ClaimDailyReward(int rewardProgress) => AnalyticsEvents.SendEvents(DailyRewardEvent, AnalyticsEvents.One($"reward_{rewardProgress}", AnalyticsEvents.AppMinutes()));

    public static void ClaimQuest(int questId, int level)
    {
        AnalyticsEvents.SendEvents(QuestClaimEvent,
        [
            new(Key("quest_{0}_InAppTime", questId), AnalyticsEvents.AppMinutes()),
            new(Key("quest_{0}_InGameTime", questId), Core.GameTimeController.GetTotalInGameTimeMinutes()),
            new(Key("quest_{0}_InGameFromDb", questId), AnalyticsEvents.RecordGameTime()),
            new(Key("quest_{0}_level", questId), level),
            new("Id", questId),
        ]);
    }

    public static void PlayerSkillMaxed(PlayerSkills.SkillPointType statType) => AnalyticsEvents.SendEvents(PlayerStatMaxEvent, AnalyticsEvents.One(statType.ToString(), AnalyticsEvents.AppMinutes()));

    public static void PlayerSkillUpgrade(PlayerSkills.SkillPointType statType)
    {
        var name = statType.ToString();
        AnalyticsEvents.SendEvents(PlayerSkillUpgradeEvent, [new(name, AnalyticsEvents.AppMinutes()), new("statType", name)]);
    }

    public static void TrainingClaim(string category, int lvl) => AnalyticsEvents.SendEvents(TrainingUpgradeEvent, [new("training_" + category, lvl), new("category", category)]);

    private static void CurrencyUsed(string keyFormat, IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent)
    {
        if (spent.Count > AnalyticsEvents.MaxEventParametersCount)
            throw new ArgumentException($"At most {AnalyticsEvents.MaxEventParametersCount} spendings fit one event.", nameof(spent));
        AnalyticsEvents.SendEvents(CurrencyUsedEvent, [.. spent.Select(s => new KeyValuePair<string, object>(Key(keyFormat, s.Currency, s.Category), s.Amount))]);
    }

    private static string Key(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    private static KeyValuePair<string, object>[] OutfitParameters(int outfitId) => [new($"id_{outfitId}", AnalyticsEvents.AppMinutes()), new("Id", outfitId)];
}
