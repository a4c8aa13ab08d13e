/*
 * Batches shop spending in memory so that many purchases become few analytics events. The two
 * CurrencyUsedOn methods add amounts to one static table each, keyed by currency and then
 * category. SendAnalytics flattens each table into a list, passes it on in chunks through
 * AnalyticsController and then empties both tables. Amounts not yet sent live only in these
 * tables, so ClearData on its own drops them.
 */
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Online;

/// <summary>Sums the currency the shop takes, per currency and category, until the next save sends it.</summary>
public static class AccumulateAnalyticsController
{
    public enum CurrencyUsedTarget
    {
        Outfits = 0,
        Weapons = 1,
    }

    /// <summary>
    /// Both tables stay null until the first spending or the first ClearData, which is why the
    /// readers accept null.
    /// </summary>
    private static Dictionary<CurrencyType, Dictionary<int, int>>? currencyUsedOnOutfits;
    private static Dictionary<CurrencyType, Dictionary<int, int>>? currencyUsedOnWeapons;

    public static void CurrencyUsedOnOutfits(CurrencyType currency, int category, int amount) => Add(currencyUsedOnOutfits ??= [], currency, category, amount);

    public static void CurrencyUsedOnWeapons(CurrencyType currency, int category, int amount) => Add(currencyUsedOnWeapons ??= [], currency, category, amount);

    /// <summary>Outfits first, then weapons, then the batch is emptied.</summary>
    public static void SendAnalytics()
    {
        SendAnalyticsForParametersList(CurrencyUsedTarget.Outfits, Collect(currencyUsedOnOutfits));
        SendAnalyticsForParametersList(CurrencyUsedTarget.Weapons, Collect(currencyUsedOnWeapons));
        // Must follow both sends; without it the next call would report the same totals again.
        ClearData();
    }

    public static void ClearData()
    {
        (currencyUsedOnOutfits ??= []).Clear();
        (currencyUsedOnWeapons ??= []).Clear();
    }

    /// <summary>One event per ten spendings, the rest in one more.</summary>
    public static void SendAnalyticsForParametersList(CurrencyUsedTarget target, IReadOnlyList<(CurrencyType Currency, int Category, int Amount)> spent)
    {
        // With a limit of ten, 23 entries go out as 10, 10 and 3. An empty list yields no chunk
        // and so no event.
        foreach (var chunk in spent.Chunk(AnalyticsController.MaxEventParametersCount))
        {
            if (target == CurrencyUsedTarget.Outfits)
                AnalyticsController.CurrencyUsedOnOutfits(chunk);
            else
                AnalyticsController.CurrencyUsedOnWeapons(chunk);
        }
    }

    private static void Add(Dictionary<CurrencyType, Dictionary<int, int>> spending, CurrencyType currency, int category, int amount)
    {
        if (!spending.TryGetValue(currency, out var byCategory))
            spending[currency] = byCategory = [];
        // Repeated spendings merge into one total: 100 and then 50 in the same currency and
        // category leave a single entry of 150.
        byCategory[category] = byCategory.GetValueOrDefault(category) + amount;
    }

    /// <summary>
    /// Copies the totals into a new list and leaves out those of zero or less.
    /// </summary>
    private static List<(CurrencyType, int, int)> Collect(Dictionary<CurrencyType, Dictionary<int, int>>? spending) =>
        spending is null ? [] : [.. spending.SelectMany(c => c.Value.Where(a => a.Value > 0).Select(a => (c.Key, a.Key, a.Value)))];
}
