/*
 * Builds a seven-card reward window over a small configuration and checks claiming, the countdown
 * to the next day and the change from one row of days to the next. Progress and the last claim
 * date live in the save; the window turns them into claimed cards, a next reward and a button or
 * countdown. Time comes from a clock set by hand, while ticks let the window refresh, so most
 * tests move the clock first and then tick or build.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class DailyRewardManagerTests : ProgressWorld
{
    private static readonly ItemPieceData[] pieces =
    [
        new() { id = 301, rarity = DropType.Common },
        new() { id = 302, rarity = DropType.Rare },
        new() { id = 303, rarity = DropType.Epic },
    ];

    private readonly PlayerSave save;
    /// <summary>
    /// Shared between the test and the second card of the window, so a test can ask it which piece
    /// the current row gives.
    /// </summary>
    private readonly ItemPieceGiver pieceGiver = new() { items = pieces, amount = 1 };

    public DailyRewardManagerTests() => save = NewSave();

    /// <summary>
    /// Day 2 gives a piece and the other days give 100 gold times their day number, so day 1 pays
    /// 100 and day 7 pays 700.
    /// </summary>
    private DailyRewardManager BuildWindow()
    {
        var configuration = new DailyRewardConfiguration();
        for (var i = 0; i < 7; i++)
        {
            var info = new DailyRewardInfo { multiplier = i + 1, reward = new DailyRewardGiverData() };
            info.rewardGiver = i == 1 ? pieceGiver : new CurrencyBasicGiver { amount = 100 * (i + 1), starsNum = 2 };
            configuration.dailyRewardInfos.Add(info);
        }
        var root = new GameObject("DailyRewards");
        // The root stays inactive until the configuration and all seven cards are assigned, so the
        // manager does not start on half-filled fields.
        root.SetActive(false);
        var manager = root.AddComponent<DailyRewardManager>();
        manager.dailyRewardConfiguration = configuration;
        for (var i = 0; i < 7; i++)
        {
            var card = new GameObject("Card" + i, root.Transform).AddComponent<DailyRewardViewer>();
            card.dayText = new GameObject("Day", card.Transform).AddComponent<PlainText>();
            card.timeRemaining = new GameObject("Time", card.Transform).AddComponent<PlainText>();
            card.getRewardButton = new GameObject("Claim", card.Transform).AddComponent<Button>();
            card.claimedText = new GameObject("Claimed", card.Transform);
            card.itemStars = [new GameObject("Star1", card.Transform), new GameObject("Star2", card.Transform), new GameObject("Star3", card.Transform)];
            manager.rewardViewers.Add(card);
        }
        root.SetActive(true);
        Tick();
        return manager;
    }

    /// <summary>
    /// Claims straight on the save, without the window and without moving the clock in between, to
    /// reach a given progress quickly.
    /// </summary>
    private void ClaimTimes(int count)
    {
        for (var i = 0; i < count; i++)
            _ = save.ClaimDailyReward();
    }

    [Fact]
    public void AFirstClaimIsReadyAtOnce_AndTheNextDayCountsDownFromIt()
    {
        var manager = BuildWindow();
        var first = manager.rewardViewers[0];
        Assert.True(first.getRewardButton!.GameObject.ActiveSelf);
        Assert.Equal("DAY 1", first.dayText!.Text);
        Assert.Equal([true, true, false], first.itemStars.Select(star => star.ActiveSelf));
        var gold = save.CurrencyBasic;

        // The second call must do nothing: the gold below rises by 100 once and progress stops at
        // 1.
        first.ClaimReward();
        first.ClaimReward();
        // One second of the 24-hour wait has passed, which leaves the 23h 59m 59s expected on the
        // second card.
        Clock.Now = Clock.Now.AddSeconds(1);
        Tick();

        Assert.Equal(gold + 100, save.CurrencyBasic);
        Assert.Equal(1, save.DailyRewardProgress);
        Assert.True(first.IsClaimed && first.claimedText!.ActiveSelf);
        var second = manager.rewardViewers[1];
        Assert.Same(second, manager.NextReward);
        Assert.False(second.getRewardButton!.GameObject.ActiveSelf);
        Assert.Equal("23h 59m 59s", second.timeRemaining!.Text);
    }

    [Fact]
    public void AClaimIsInTheSaveFileAtOnce()
    {
        var files = new GameObject("Saves").AddComponent<PlayerSaveToFileController>();
        files.InitFirstSaveData();
        var manager = BuildWindow();

        manager.rewardViewers[0].ClaimReward();
        Tick();

        // Reading the file back with the save's own key parts shows that the claim was written
        // without a separate save call in the test.
        var stored = files.LoadFromFile(save.KeyPart, save.IVPart);
        Assert.Equal(1, stored?.DailyRewardProgress);
        Assert.Equal(save.LastDailyRewardDate, stored?.LastDailyRewardDate);
    }

    [Fact]
    public void TheSecondRowShowsDaysEightToFourteenWithItsOwnPieces()
    {
        // Nine claims are one full row of 7 plus 2, so the window shows days 8 to 14 with two
        // cards claimed and day 10 next. The 30 hours added below outlast the wait, and row 1
        // gives the piece at index 1, id 302.
        ClaimTimes(9);
        Clock.Now = Clock.Now.AddHours(30);
        var manager = BuildWindow();

        Assert.Equal(Enumerable.Range(8, 7).Select(day => "DAY " + day), manager.rewardViewers.Select(card => card.dayText!.Text));
        Assert.Equal([true, true, false, false], manager.rewardViewers.Take(4).Select(card => card.IsClaimed));
        Assert.Same(manager.rewardViewers[2], manager.NextReward);
        Assert.True(manager.rewardViewers[2].getRewardButton!.GameObject.ActiveSelf);
        Assert.Equal(302, pieceGiver.GetId());
    }

    [Fact]
    public void ClaimingTheLastDayOfARowLeavesTheRowClaimed()
    {
        // Six claims leave the seventh card next, and two days make it ready. Claiming it must not
        // turn the window to days 8 to 14 on the next tick.
        ClaimTimes(6);
        Clock.Now = Clock.Now.AddDays(2);
        var manager = BuildWindow();
        manager.rewardViewers[6].ClaimReward();
        Tick();

        Assert.Equal(7, save.DailyRewardProgress);
        Assert.All(manager.rewardViewers, card => Assert.True(card.IsClaimed));
        Assert.All(manager.rewardViewers, card => Assert.False(card.getRewardButton!.GameObject.ActiveSelf));
    }

    [Fact]
    public void NothingCountsUntilTheServerTimeIsKnown()
    {
        // DateTime.MinValue marks a time that is not known yet: no reward is next and no button
        // shows until a real time arrives.
        Clock.Now = DateTime.MinValue;
        var manager = BuildWindow();
        Tick(3);
        Assert.Null(manager.NextReward);
        Assert.False(manager.rewardViewers[0].getRewardButton!.GameObject.ActiveSelf);

        Clock.Now = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        Tick(2);
        Assert.True(manager.rewardViewers[0].getRewardButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The row wraps round the list of three pieces, so row 3 gives 3 % 3 = 0, the first piece
    /// again.
    /// </summary>
    [Theory]
    [InlineData(0, 301)]
    [InlineData(1, 302)]
    [InlineData(3, 301)]
    public void APieceGiverGivesTheNextPieceOfItsListEachRow(int row, int pieceId)
    {
        var giver = new ItemPieceGiver { items = pieces };
        giver.Setup(row);
        Assert.Equal(pieceId, giver.GetId());
    }
}
