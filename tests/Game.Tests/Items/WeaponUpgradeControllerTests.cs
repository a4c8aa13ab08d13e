/*
 * Checks the rank-up screen: which obstacle its message line names, when the button can be
 * pressed, and what an upgrade takes and changes. Open builds everything for one starting state,
 * with save, backpack, weapon and displays, and keeps the parts in fields. Each test picks a rank,
 * level, gold and schematic so that one condition decides the outcome, then reads the labels or
 * calls UpgradeWeapon.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Tests.Items.Support;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponUpgradeControllerTests : ItemScreensWorld
{
    private PlayerSave save = null!;
    private BackpackController backpack = null!;
    private WeaponUpgradeController controller = null!;
    private ShopWeapon weapon = null!;
    private PlainText message = null!;
    private Button upgradeButton = null!;
    private CostLabel cost = null!;
    private PlainText nextRank = null!;
    private PlainText nextLevel = null!;

    /// <summary>
    /// The save and its weapon record must exist before the screen is activated, because the screen
    /// shows what they hold. The experience starts at 20 so that a later reset to 0 can be seen.
    /// </summary>
    private void Open(int rank, int level, int gold, bool withSchematic)
    {
        save = NewSave();
        save.WeaponUnlock(WeaponId, 0);
        var record = save.GetWeaponUnlockedById(WeaponId)!;
        (record.Rank, record.Lvl, record.Exp) = (rank, level, 20);
        save.CurrencyBasic = gold;
        var schematic = Schematic(202);
        // The backpack is created with the schematic in either case, but holds one only when
        // withSchematic is true.
        backpack = BackpackControllerTests.NewBackpack(schematic);
        if (withSchematic)
            backpack.AddItemIgnoringCapacity(schematic);
        weapon = Weapon(Pattern(maxRank: 4));
        controller = Inactive<WeaponUpgradeController>("RankUp");
        var root = controller.GameObject;
        controller.currentUpgrade = new GameObject("Now", root.Transform).AddComponent<WeaponUpgradeDisplay>();
        controller.nextUpgrade = new GameObject("Next", root.Transform).AddComponent<WeaponUpgradeDisplay>();
        nextRank = Text(controller.nextUpgrade.GameObject, "Rank");
        nextLevel = Text(controller.nextUpgrade.GameObject, "Level");
        (controller.nextUpgrade.rankLevel, controller.nextUpgrade.levelValue) = (nextRank, nextLevel);
        controller.upgradeInfo = new GameObject("Info", root.Transform).AddComponent<WeaponUpgradeInfo>();
        message = Text(controller.upgradeInfo.GameObject, "Message");
        upgradeButton = controller.upgradeInfo.GameObject.AddComponent<Button>();
        (controller.upgradeInfo.messageText, controller.upgradeInfo.upgradeButton) = (message, upgradeButton);
        cost = new GameObject("Cost", root.Transform).AddComponent<CostLabel>();
        cost.label = Text(cost.GameObject, "Price");
        controller.buttonWithCost = cost;
        // The weapon is handed over before activation, so the screen already has its subject when
        // it wakes.
        controller.SetUpgradeInfo(weapon);
        root.SetActive(true);
    }

    /// <summary>
    /// Gold and schematic are both in hand, so the level alone blocks. The line ends in the level
    /// that rank 2 requires, 5, and not the current 4.
    /// </summary>
    [Fact]
    public void BelowTheRanksTopLevel_TheButtonStaysOff_AndTheLineNamesTheLevel()
    {
        Open(rank: 2, level: 4, gold: 5000, withSchematic: true);

        Assert.False(upgradeButton.interactable);
        Assert.Equal(Texts.GetStringValue(WeaponUpgradeController.NeedRequiredLevelKey) + " 5.", message.Text);
    }

    /// <summary>
    /// A missing level or schematic turns the button off, but missing gold leaves it on, because
    /// pressing it leads to the gem offer.
    /// </summary>
    [Fact]
    public async Task AGoldShortfall_IsToldButDoesNotBlock_AndPressingOffersGems()
    {
        Open(rank: 2, level: 5, gold: 100, withSchematic: true);

        Assert.True(upgradeButton.interactable);
        Assert.Equal(Texts.GetStringValue(WeaponUpgradeController.NotEnoughGoldKey), message.Text);
        Assert.Equal("600", cost.label!.Text);

        await controller.UpgradeWeapon(WeaponId);

        // The offer carries the full price of 600 although 100 gold is held. Until it is accepted,
        // rank and schematic stay as they were.
        Assert.Equal([600], Payment.Offers);
        Assert.Equal(2, save.GetCurrentRank(WeaponId));
        Assert.Equal(1, backpack.GetAmountOfItem(202));
    }

    /// <summary>
    /// Rank 4 is the pattern's last, so there is no next state: the next side repeats rank 4 and
    /// level 3, and the price is hidden because there is nothing to pay for.
    /// </summary>
    [Fact]
    public void AtTheHighestRank_ThePriceHides_AndBothSidesShowTheWeaponAsItIs()
    {
        Open(rank: 4, level: 3, gold: 5000, withSchematic: true);

        Assert.False(upgradeButton.interactable);
        Assert.Equal(Texts.GetStringValue(WeaponUpgradeController.MaxRankReachedKey), message.Text);
        Assert.False(cost.GameObject.ActiveSelf);
        Assert.Equal(("4", "3"), (nextRank.Text, nextLevel.Text));
    }

    /// <summary>
    /// Level and gold are sufficient here, which leaves the schematic as the only thing to ask for.
    /// </summary>
    [Fact]
    public void WithoutTheSchematic_TheLineAsksForIt()
    {
        Open(rank: 2, level: 5, gold: 5000, withSchematic: false);

        Assert.False(upgradeButton.interactable);
        Assert.Equal(Texts.GetStringValue(WeaponUpgradeController.NeedSchemesKey), message.Text);
    }

    [Fact]
    public async Task ARankUp_StartsTheNextRankAtLevelOne_ConsumesTheSchematic_AndPays()
    {
        Open(rank: 2, level: 5, gold: 5000, withSchematic: true);
        var upgrades = new List<int>();
        // Subscribed after Open so that only the upgrade's own events are collected.
        save.OnWeaponUpgrade += (_, _, _, change) => upgrades.Add(change);

        await controller.UpgradeWeapon(WeaponId);

        var record = save.GetWeaponUnlockedById(WeaponId)!;
        Assert.Equal((3, 1, 0), (record.Rank, record.Lvl, record.Exp));
        // 5000 - 600 = 4400, and the only schematic is used up.
        Assert.Equal((4400, 0), (save.CurrencyBasic, backpack.GetAmountOfItem(202)));
        Assert.Equal(600, save.CurrencySpent.Single(s => s.SpendingType == PlayerSave.SpendingType.upgrade).Amount);
        // One rank-up raises the event twice, first with a change of 0 and then of 1, so a
        // listener that counts upgrades must look at the change.
        Assert.Equal([0, 1], upgrades);
        // The screen has moved on to rank 3, so its next side now offers rank 4 at level 1. The
        // button is off because no schematic is left.
        Assert.Equal(("4", "1"), (nextRank.Text, nextLevel.Text));
        Assert.False(upgradeButton.interactable);
    }

    /// <summary>
    /// There are five squares, so a count of 7 lights all five and doesn't run past the end.
    /// </summary>
    [Theory]
    [InlineData(7, 5)]
    [InlineData(2, 2)]
    public void Squares_LightTheFirstFew(int count, int lit)
    {
        var row = Inactive<UpgradeSquaresManager>("Squares");
        // The squares are attached before activation, and the row finds them itself: the test
        // never fills its list.
        for (var i = 0; i < 5; i++)
            new GameObject("Square" + i, row.Transform).AddComponent<Image>();
        row.GameObject.SetActive(true);

        row.activateSquares(count);

        Assert.Equal(lit, row.squares.Count(s => s.color == row.activeColor));
    }
}
