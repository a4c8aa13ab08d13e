/*
 * Checks the scalar parts of a PlayerSave: the two currencies, spending reports, experience and
 * level, rank position, active quest, nickname and the static Instance. Many of these are
 * properties whose setters clamp values, count or raise events, so tests assign a value and then
 * look at both the result and the recorded events. Starting amounts come from NewSave, which gives
 * 100 premium currency and level 1. The coin bonus is set through Bonuses before the call that
 * uses it.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Core;

public sealed class PlayerSaveTests : ProgressWorld
{
    /// <summary>
    /// 59000 + 5000 stops at the cap of 60000, and the reported difference is the 1000 really
    /// gained. The bonus turns 7 into 10.5, stored as 10, but leaves a loss of 100 as it is. Taking
    /// 500 from 100 stops at 0 and reports -100.
    /// </summary>
    [Theory]
    [InlineData(59000, 5000, false, 1f, 60000, 1000)]
    [InlineData(500, -100, true, 1.5f, 400, -100)]
    [InlineData(0, 7, true, 1.5f, 10, 10)]
    [InlineData(0, 7, false, 1.5f, 7, 7)]
    [InlineData(100, -500, false, 1f, 0, -100)]
    public void GiveCurrency_Basic_AppliesTheCoinBonusToGainsAndKeepsTheCap(int gold, int amount, bool multiplied, float bonus, int expected, int difference)
    {
        var save = NewSave();
        save.CurrencyBasic = gold;
        Bonuses.Multipliers[BonusType.Coins] = bonus;
        var differences = new List<int>();
        save.OnCurrencyBasicChangedDifference += differences.Add;

        save.GiveCurrency(amount, CurrencyType.Basic, multiplied);

        Assert.Equal(expected, save.CurrencyBasic);
        Assert.Equal([difference], differences);
    }

    [Fact]
    public void GiveCurrency_Premium_IsNeverMultipliedOrCapped()
    {
        var save = NewSave();
        Bonuses.Multipliers[BonusType.Coins] = 3f;

        save.GiveCurrency(1_000_000, CurrencyType.Premium, true);

        // The 100 of a new record plus 1,000,000: the factor 3 is not applied although
        // multiplication was asked for.
        Assert.Equal(1_000_100, save.CurrencyPremium);
    }

    [Fact]
    public void CurrencyBasic_ClampsBelowZero() => Assert.Equal(0, new PlayerSave("") { CurrencyBasic = -5 }.CurrencyBasic);

    [Fact]
    public void TryPayCurrencyBasic_OfZeroSucceedsWithTwoBalanceEvents_AndRefusesNegative()
    {
        var save = NewSave();
        save.CurrencyBasic = 50;
        var balances = new List<int>();
        var differences = new List<int>();
        save.OnCurrencyBasicChangedEvent += balances.Add;
        save.OnCurrencyBasicChangedDifference += differences.Add;

        Assert.True(save.TryPayCurrencyBasic(0));
        Assert.False(save.TryPayCurrencyBasic(-1));
        Assert.False(save.TryPayCurrencyBasic(51));

        // Both balance events come from the payment of zero, which also reports one difference of
        // 0. The refused payments of -1 and 51 raise neither event.
        Assert.Equal([50, 50], balances);
        Assert.Equal([0], differences);
    }

    [Fact]
    public void TryPayCurrencyPremium_WithTheExactBalanceLeavesZero_AndDeductTakesOnlyWhatThereIs()
    {
        var save = NewSave();
        // A new record holds exactly 100, so this pays the whole balance.
        Assert.True(save.TryPayCurrencyPremium(100));
        Assert.Equal(0, save.CurrencyPremium);

        save.CurrencyPremium = 300;
        save.DeductCurrency(500, CurrencyType.Premium);
        Assert.Equal(0, save.CurrencyPremium);

        save.CurrencyBasic = 40;
        // A negative deduction must not turn into a gift, so the balance stays at 40.
        save.DeductCurrency(-5, CurrencyType.Basic);
        Assert.Equal(40, save.CurrencyBasic);
    }

    [Fact]
    public void ReportSpentCurrency_AddsIntoOneEntryPerPurpose_AndSurvivesAFailingListener()
    {
        var save = NewSave();
        var reported = new List<int>();
        save.OnCurrencySpent += (_, amount) => reported.Add(amount);
        save.ReportSpentCurrency(PlayerSave.SpendingType.ammo, 10);
        save.ReportSpentCurrency(PlayerSave.SpendingType.ammo, 10);
        // Handlers run in the order they were added, so the recording one has already seen the 5
        // when this one throws. The exception ends up in the log and does not reach the caller,
        // and the spending entry is kept.
        save.OnCurrencySpent += (_, _) => throw new InvalidOperationException("listener broke");

        save.ReportSpentCurrency(PlayerSave.SpendingType.lootBox, 5);

        Assert.Equal([20, 5], save.CurrencySpent.Select(s => s.Amount));
        Assert.Equal([10, 10, 5], reported);
        ExpectError("ReportSpentCurrency failed");
    }

    [Fact]
    public void PurchasedCurrencyPremium_ReportsOnlyRealPurchases()
    {
        var save = NewSave();
        var bought = new List<int>();
        save.OnCurrencyPremiumPurchase += bought.Add;

        save.PurchasedCurrencyPremium = 500;
        // Assigning the value already held is not a purchase and raises no event.
        save.PurchasedCurrencyPremium = 500;

        Assert.Equal([500], bought);
    }

    [Fact]
    public void Experience_CrossingTwoThresholds_RaisesTwoLevelUpsAndOneChange_AndGivesSkillPoints()
    {
        var save = NewSave();
        var events = new List<string>();
        save.OnLevelUpEvent += () => events.Add($"level {save.Level} exp {save.Experience}");
        save.OnExpChangedEvent += () => events.Add($"exp {save.Experience}");

        // Level 1 needs 60 and level 2 needs 80, which leaves 7 at level 3. During both level-up
        // events the experience reads 0; the remainder shows only in the one change event at the
        // end.
        save.Experience = 60 + 80 + 7;

        Assert.Equal(["level 2 exp 0", "level 3 exp 0", "exp 7"], events);
        Assert.Equal(4, save.Skills.AvailablePoints);
    }

    [Fact]
    public void Experience_AtTheCap_StopsAtTheLevelsNeedWithoutLevelUp()
    {
        var save = NewSave();
        save.Level = 35;
        var levelUps = 0;
        save.OnLevelUpEvent += () => levelUps++;

        // Level 35 is the last one, so the surplus is cut to what that level needs instead of
        // being carried on.
        save.Experience = 1_000_000;

        Assert.Equal(35, save.Level);
        Assert.Equal(LevelFunction.GetExpForLevel(35), save.Experience);
        Assert.Equal(0, levelUps);
    }

    [Fact]
    public void LastRankPosition_SaturatesAtTheInt32Range()
    {
        var save = NewSave();
        // Three billion lies beyond the int limit of 2,147,483,647, and a plain cast would wrap it
        // to a negative rank.
        save.LastRankPosition = 3_000_000_000;
        Assert.Equal(int.MaxValue, save.LastRankPosition);
        save.LastRankPosition = -3_000_000_000;
        Assert.Equal(int.MinValue, save.LastRankPosition);
    }

    [Fact]
    public void ActiveQuest_RaisesOnlyOnChange_AndRemovesOnlyTheActiveOne()
    {
        var save = NewSave();
        var changes = new List<byte>();
        save.OnActiveQuestChanged += changes.Add;

        save.ActiveQuestId = 4;
        save.ActiveQuestId = 4;
        Assert.False(save.RemoveActiveQuest(5));
        Assert.True(save.RemoveActiveQuest(4));

        // The repeated assignment of 4 and the removal of quest 5, which is not active, raise
        // nothing. Removing quest 4 sets the id to 0 and reports that.
        Assert.Equal([4, 0], changes);
        Assert.False(save.IsQuestActive(4));
    }

    [Fact]
    public void Nickname_CountsEveryLoginAndNamesThePlayerTowardsTheMultiplayerService()
    {
        var save = NewSave();

        save.Nickname = "Rook";
        // The setter counts a login even when the name stays the same, so it must not be called
        // merely to refresh the value.
        save.Nickname = "Rook";

        Assert.Equal(2, save.LoginCount);
        Assert.Equal("Rook", Identity.DisplayName);
        Assert.Equal("Walker", Identity.AuthUserId);
    }

    [Fact]
    public void Instance_RaisesTheChangeEvenForTheSameRecord()
    {
        var save = new PlayerSave("");
        var changes = 0;
        // A named local function gives the same handler for adding and removing. The event is
        // static, so a handler left on it would outlive this test; the finally block removes it
        // even when an assignment throws.
        void Count() => changes++;
        PlayerSave.OnInstanceChangedEvent += Count;
        try
        {
            PlayerSave.Instance = save;
            PlayerSave.Instance = save;
        }
        finally
        {
            PlayerSave.OnInstanceChangedEvent -= Count;
        }
        Assert.Equal(2, changes);
        Assert.True(PlayerSave.HasInstance);
    }
}
