/*
 * Checks how currency spendings are gathered in AccumulateAnalyticsController and sent as
 * CurrencyUsed events. Amounts add up under a key made of item kind, currency and category until
 * SendAnalytics turns them into events of at most ten parameters and empties the batch.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Online.Analytics;

public sealed class AccumulateAnalyticsControllerTests : AnalyticsWorld
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this drops whatever an earlier test left
    /// in the static batch.
    /// </summary>
    public AccumulateAnalyticsControllerTests() => AccumulateAnalyticsController.ClearData();

    [Fact]
    public void TwentyThreeSpendings_GoInEventsOfTenTenAndThree_AndZeroIsLeftOut()
    {
        // Categories 0 to 22 get amounts 1 to 23, so 23 keys split into 10, 10 and 3, and category
        // 22 ends up in the last event with 23.
        for (var category = 0; category < 23; category++)
            AccumulateAnalyticsController.CurrencyUsedOnWeapons(CurrencyType.Premium, category, category + 1);
        AccumulateAnalyticsController.CurrencyUsedOnWeapons(CurrencyType.Basic, 40, 0);

        AccumulateAnalyticsController.SendAnalytics();

        var sent = Sent();
        Assert.All(sent, e => Assert.Equal("CurrencyUsed", e.Name));
        Assert.Equal([10, 10, 3], sent.Select(e => e.Parameters.Count));
        Assert.Equal("Weapons_Premium_0", sent[0].Keys[0]);
        Assert.Equal("23", (string)sent[2].Parameters["Weapons_Premium_22"]!);
        Assert.DoesNotContain(sent, e => e.Parameters.ContainsKey("Weapons_Basic_40"));
    }

    [Fact]
    public void SpendingIsSummedPerCurrencyAndCategory_OutfitsGoFirst_AndTheBatchEmptiesAtSend()
    {
        AccumulateAnalyticsController.CurrencyUsedOnWeapons(CurrencyType.Basic, 3, 100);
        AccumulateAnalyticsController.CurrencyUsedOnOutfits(CurrencyType.Premium, 2, 5);
        AccumulateAnalyticsController.CurrencyUsedOnWeapons(CurrencyType.Basic, 3, 50);
        AccumulateAnalyticsController.CurrencyUsedOnOutfits(CurrencyType.Basic, 2, 7);

        AccumulateAnalyticsController.SendAnalytics();
        // The second send finds nothing left, so the count stays at two events.
        AccumulateAnalyticsController.SendAnalytics();

        var sent = Sent();
        Assert.Equal(2, sent.Count);
        // Outfits lead although a weapon was recorded first, and the two kinds do not share an
        // event even though three keys would fit in one.
        Assert.Equal(["Outfits_Premium_2", "Outfits_Basic_2"], sent[0].Keys);
        Assert.Equal(["Weapons_Basic_3"], sent[1].Keys);
        Assert.Equal("150", (string)sent[1].Parameters["Weapons_Basic_3"]!);
    }

    [Fact]
    public void ClearData_DropsWhatWasNotSent()
    {
        AccumulateAnalyticsController.CurrencyUsedOnOutfits(CurrencyType.Basic, 1, 10);

        AccumulateAnalyticsController.ClearData();
        AccumulateAnalyticsController.SendAnalytics();

        Assert.Empty(Sent());
    }
}
