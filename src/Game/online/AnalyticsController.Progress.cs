/*
 * Reports what a player earns, buys and upgrades. Each method builds its parameters and passes
 * them to SendEvents, often putting an id or level into the parameter key so that each item gets a
 * series of its own. The values are mostly times, which tell when in the player's history
 * something happened. Spending arrives already summed from AccumulateAnalyticsController, in
 * chunks that fit one event. Reaching level five also sends an event through
 * BackendAnalyticsSender.
 */
using System.Globalization;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Online;

/// <summary>Spending, purchases, weapons, levels, quests, daily rewards, skills and trainings.</summary>
public static partial class AnalyticsController
{
    public const string CurrencyUsedEvent = "CurrencyUsed";
    public const string CurrencyPremiumPurchaseEvent = "CurrencyPremiumPurchase";
    public const string WeaponBuyEvent = "WeaponBuyTimeMinutes";
    /// <summary>
    /// Stands in the place of an item id, so the starting weapon is reported under the key
    /// id_basic.
    /// </summary>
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

    /// <summary>
    /// The level whose event both level-up methods send in addition to their own.
    /// </summary>
    private const int LevelFive = 5;

    /// <summary>At most <see cref="MaxEventParametersCount"/> outfit spendings, keyed by currency and category.</summary>
    public static void CurrencyUsedOnOutfits(IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent) => CurrencyUsed("Outfits_{0}_{1}", spent);

    /// <summary>At most <see cref="MaxEventParametersCount"/> weapon spendings, keyed by currency and category.</summary>
    public static void CurrencyUsedOnWeapons(IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent) => CurrencyUsed("Weapons_{0}_{1}", spent);

    public static void CurrencyPremiumPurchase(int purchasedAmount) => SendEvents(CurrencyPremiumPurchaseEvent, One("Amount", purchasedAmount));

    /// <summary>Something bought with gems, told under its own event name with the game times.</summary>
    public static void OnCurrencyPremiumBuy(string eventName) => SendEvents(eventName, CreateDictionaryFromGameTime());

    /// <summary>
    /// Converts the number to text so that ID has the same type for numbered weapons and the basic
    /// one.
    /// </summary>
    public static void WeaponBuy(int itemId) => WeaponBuy(Text(itemId));

    /// <summary>
    /// Weapon "7" gives id_7 = minutes and ID = "7": the first key separates weapons, the second
    /// stays the same for all of them.
    /// </summary>
    public static void WeaponBuy(string weapon) => SendEvents(WeaponBuyEvent, [new("id_" + weapon, AppMinutes()), new("ID", weapon)]);

    public static void WeaponBuyBasicWeapon() => WeaponBuy(BasicWeapon);

    /// <summary>A new progress record starts with the basic weapon owned.</summary>
    public static void OnFirstGameInit() => WeaponBuyBasicWeapon();

    /// <summary>
    /// Rank and level carry the item id in their keys, while the level difference uses one key
    /// shared by all items.
    /// </summary>
    public static void WeaponLevelUp(int itemId, int rank, int level, int levelDifference) => SendEvents(WeaponLevelUpEvent,
    [
        new($"id_{itemId}", AppMinutes()),
        new($"rank_{itemId}", rank),
        new($"lvl_{itemId}", level),
        new("lvlDifrence", levelDifference),
    ]);

    public static void FirstOutfitPurchase(int outfitId) => SendEvents(FirstOutfitPurchaseEvent, OutfitParameters(outfitId));

    public static void OutfitPurchase(int outfitId) => SendEvents(OutfitPurchaseEvent, OutfitParameters(outfitId));

    /// <summary>Every new level, as text; the fifth is also told to the hosted service alone.</summary>
    public static void PlayerLevelUpWithoutLevelFunction(int level)
    {
        SendEvents(PlayerLevelUpEvent, One("lvl", Text(level)));
        // Tests for exactly five, so a call that reports level six after a jump from four does not
        // send it.
        if (level == LevelFive)
            BackendAnalyticsSender.SendEvent(PlayerLevelFiveEvent);
    }

    /// <summary>The times at which a level was reached, under an event named after the level curve's version.</summary>
    public static void PlayerLevelUp(int level, float levelFunctionVersion)
    {
        // Version 1.5 gives PlayerLevelUpTime_lvlVer1.5, which keeps times from different level
        // curves apart. The invariant culture stops a decimal comma from splitting one version
        // into two event names.
        var name = $"{PlayerLevelUpTimeEvent}_lvlVer{levelFunctionVersion.ToString(CultureInfo.InvariantCulture)}";
        // Three clocks for the same moment: total time in games, application time and the game
        // time from the record. Level 3 gives the keys InGame_3, InApp_3 and InGameFromDb_3.
        SendEvents(name,
        [
            new($"InGame_{level}", Core.GameTimeController.GetTotalInGameTimeMinutes()),
            new($"InApp_{level}", AppMinutes()),
            new($"InGameFromDb_{level}", RecordGameTime()),
        ]);
        // PlayerLevelUpWithoutLevelFunction sends this event too, so a caller that runs both
        // methods for level five sends it twice.
        if (level == LevelFive)
            BackendAnalyticsSender.SendEvent(PlayerLevelFiveEvent);
    }

    public static void ClaimDailyReward(int rewardProgress) => SendEvents(DailyRewardEvent, One($"reward_{rewardProgress}", AppMinutes()));

    public static void ClaimQuest(int questId, int level)
    {
        // Quest 12 claimed at level 4 gives quest_12_level = 4 and three times under quest_12_
        // keys. Id repeats the number under a key that does not vary.
        SendEvents(QuestClaimEvent,
        [
            new(Key("quest_{0}_InAppTime", questId), AppMinutes()),
            new(Key("quest_{0}_InGameTime", questId), Core.GameTimeController.GetTotalInGameTimeMinutes()),
            new(Key("quest_{0}_InGameFromDb", questId), RecordGameTime()),
            new(Key("quest_{0}_level", questId), level),
            new("Id", questId),
        ]);
    }

    public static void PlayerSkillMaxed(PlayerSkills.SkillPointType statType) => SendEvents(PlayerStatMaxEvent, One(statType.ToString(), AppMinutes()));

    public static void PlayerSkillUpgrade(PlayerSkills.SkillPointType statType)
    {
        var name = statType.ToString();
        // The skill name is both a key, holding the minutes, and the statType value, so renaming
        // an enum member changes both.
        SendEvents(PlayerSkillUpgradeEvent, [new(name, AppMinutes()), new("statType", name)]);
    }

    /// <summary>A training level rose; the category is its number as text.</summary>
    public static void TrainingClaim(string category, int lvl) => SendEvents(TrainingUpgradeEvent, [new("training_" + category, lvl), new("category", category)]);

    /// <summary>
    /// The format takes the currency as {0} and the category as {1}; category 3 in the outfit
    /// format ends the key with _3.
    /// </summary>
    private static void CurrencyUsed(string keyFormat, IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent)
    {
        // Rejects an oversized list before anything is sent instead of cutting it short.
        // AccumulateAnalyticsController chunks by the same limit and so stays within it. An empty
        // list passes and sends the event without parameters.
        if (spent.Count > MaxEventParametersCount)
            throw new ArgumentException($"At most {MaxEventParametersCount} spendings fit one event.", nameof(spent));
        // Each currency and category pair should occur once, or two parameters share a key. The
        // accumulator's merged totals meet this.
        SendEvents(CurrencyUsedEvent, [.. spent.Select(s => new KeyValuePair<string, object>(Key(keyFormat, s.Currency, s.Category), s.Amount))]);
    }

    private static string Key(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Shared by the first and the later outfit purchase events, so both carry the same keys. The
    /// fixed key here is Id, while the weapon event writes ID.
    /// </summary>
    private static KeyValuePair<string, object>[] OutfitParameters(int outfitId) => [new($"id_{outfitId}", AppMinutes()), new("Id", outfitId)];
}
