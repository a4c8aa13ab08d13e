/*
 * Checks what a player gets back for a weapon, either by dismantling a grown one or by selling one
 * that never grew. Own builds the whole scene: a save with weapon 7 at a chosen rank and level, a
 * base pistol with id 1, a backpack, and an activated controller that already holds its offer from
 * CreateMaterials. The tests then query the calculations or run Dismantle, SellWeapon or the popup
 * callback, and compare the save and backpack. Own must come first in a test because it fills the
 * fields.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Tests.Items.Support;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponDismantleControllerTests : ItemScreensWorld
{
    /// <summary>
    /// Holds the edge cases of the refund: three usable values, one material worth 0 that must
    /// never be handed out, and the schematics for ranks 1 and 2.
    /// </summary>
    private static readonly ItemPieceData[] catalogue =
        [Material(301, 100), Material(302, 50), Material(303, 25), Material(304, 0), Schematic(201), Schematic(202)];

    private PlayerSave save = null!;
    private BackpackController backpack = null!;
    private WeaponDismantleController controller = null!;
    private ShopWeapon weapon = null!;

    private void Own(int rank, int level, int exp, int unlockCost = 999, UsableItemTypes kind = UsableItemTypes.melee2Hand)
    {
        save = NewSave();
        var pattern = new WeaponRankUpgradePattern
        {
            id = "dismantle",
            maxRank = 3,
            maxLevelByRank = [5, 5, 5],
            expForLevelByRank = [100, 200, 300],
            levelUpCost = [1000, 2000],
            damageIncreaseByRank = [1f, 1.5f, 2f],
            upgradeSchemats = [201, 202],
        };
        weapon = Weapon(pattern, kind: kind, unlockCost: unlockCost);
        var baseWeapon = Weapon(pattern, id: 1, kind: UsableItemTypes.pistol);
        // The weapon is unlocked before its record is fetched, since the record is then used
        // without a null check. The base weapon is owned as well, so it can take over an equipped
        // slot.
        save.WeaponUnlock(WeaponId, 0);
        save.WeaponUnlock(1, 0);
        var record = save.GetWeaponUnlockedById(WeaponId)!;
        (record.Rank, record.Lvl, record.Exp) = (rank, level, exp);
        backpack = BackpackControllerTests.NewBackpack(catalogue);
        controller = Inactive<WeaponDismantleController>("Dismantle");
        controller.materialsPanel = Panel(controller.GameObject);
        controller.itemsList = new ItemPieceList { items = [.. catalogue] };
        controller.listOfWeapons = new WeaponList(baseWeapon.weaponObject, [baseWeapon, weapon]);
        controller.GameObject.SetActive(true);
        // Comes after activation and after panel, piece list and weapon list are set; it fills the
        // offer that the tests read from items and LoadedItems.
        controller.CreateMaterials(weapon);
    }

    /// <summary>
    /// Experience of 40 without a gained level does not count as growth. The sale pays 999 * 0.6 =
    /// 599.4, cut down to 599.
    /// </summary>
    [Fact]
    public void AWeaponThatNeverGrew_IsOnlySold_ForSixtyPercentCutDown()
    {
        Own(rank: 1, level: 1, exp: 40, unlockCost: 999);

        Assert.False(WeaponDismantleController.IsWeaponRefundable(weapon));
        Assert.Equal(599, controller.CalculateRefundedGold());
    }

    [Fact]
    public void Materials_TakeTheBiggestPieceStrictlyBelowWhatIsLeft()
    {
        Own(rank: 1, level: 3, exp: 5);

        // Two finished levels of 100 plus the 5 in progress make 205. The pieces cover just a
        // share of it: at sixty percent, 123 buys the 100 and the remaining 23 is too little for
        // the 25. Likewise 164 becomes 98.4, which buys 50, then 25, and leaves 23.4.
        Assert.Equal(205, WeaponDismantleController.GetTotalXPToRefund(weapon));
        Assert.Equal([301], controller.items.Select(p => p.id));
        Assert.Equal([50, 25], controller.CalculateRefundedMaterials(164).Select(p => p.Value));
    }

    [Fact]
    public void FinishedRanks_CountEveryLevel_AndGiveTheirSchematicsBack()
    {
        Own(rank: 3, level: 1, exp: 0);

        // Rank 1 gives 5 * 100 and rank 2 gives 5 * 200. Rank 3 at level 1 with no experience adds
        // nothing.
        Assert.Equal(1500, WeaponDismantleController.GetTotalXPToRefund(weapon));
        Assert.Equal([201, 202], controller.CalculateRefundedSchematics().Select(p => p.id));
    }

    [Fact]
    public void Gold_IsSixtyPercentOfTheLevelUps()
    {
        Own(rank: 2, level: 3, exp: 0);

        // 1080 is sixty percent of 1800, which fits five level-ups of 200 in rank 1 and two of 400
        // in rank 2.
        Assert.Equal(1080, controller.CalculateRefundedGold());
    }

    [Fact]
    public void Dismantling_FillsTheBackpack_ResetsTheWeapon_PaysOnce()
    {
        Own(rank: 2, level: 3, exp: 10);
        // The offer is copied before dismantling, because afterwards the panel is empty and there
        // would be nothing to compare the backpack with.
        var offer = controller.items.Select(p => p.id).Order().ToList();
        var tiles = controller.materialsPanel.LoadedItems.Count;

        controller.Dismantle();
        // The repeated call must change nothing: gold stays at 1080 and the backpack holds the
        // offer once.
        controller.Dismantle();

        // The panel shows one tile more than there are pieces in the offer.
        Assert.Equal(offer.Count + 1, tiles);
        Assert.Equal(offer, backpack.Items.Select(p => p.id).Order());
        var record = save.GetWeaponUnlockedById(WeaponId)!;
        Assert.Equal((1, 1, 0), (record.Rank, record.Lvl, record.Exp));
        Assert.Equal(1080, save.CurrencyBasic);
        Assert.Empty(controller.materialsPanel.LoadedItems);
    }

    /// <summary>
    /// The answer is given twice, so an accepted sale must pay 599 a single time, while a cancelled
    /// one leaves both weapon and gold untouched.
    /// </summary>
    [Theory]
    [InlineData(PopupResult.Accept, false, 599)]
    [InlineData(PopupResult.Cancel, true, 0)]
    public void TheSellAnswer_DecidesTheSale(PopupResult answer, bool stillOwned, int gold)
    {
        Own(rank: 1, level: 1, exp: 0);

        controller.CallBackSellWeapon(answer);
        controller.CallBackSellWeapon(answer);

        Assert.Equal((stillOwned, gold), (save.IsWeaponUnlocked(WeaponId), save.CurrencyBasic));
    }

    /// <summary>
    /// The base weapon is a pistol. A sold pistol hands its slot to id 1; a sold rifle finds no
    /// base weapon of its kind, so the equipped list ends up empty.
    /// </summary>
    [Theory]
    [InlineData(UsableItemTypes.pistol, new[] { 1 })]
    [InlineData(UsableItemTypes.rifle, new int[0])]
    public void SellingAnEquippedWeapon_HandsItsSlotToTheBaseWeaponOfTheSameKind(UsableItemTypes kind, int[] equipped)
    {
        Own(rank: 1, level: 1, exp: 0, kind: kind);
        save.WeaponEquip(WeaponId, true);

        controller.SellWeapon();

        Assert.Equal(equipped, save.GetEquippedItems());
    }
}
