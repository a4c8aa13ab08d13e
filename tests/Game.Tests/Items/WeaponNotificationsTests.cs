/*
 * Tests two kinds of weapon badge. In the first half a WeaponNotificationsController listens for
 * level-ups, collects newly buyable weapons and raises counts on one node per shop category; tiles
 * made by TileFor add their own badge to the same node. Start must run before LevelUpTo and
 * TileFor, which use its save and controller. In the second half DetailView builds a
 * WeaponUpgradeNotification with two nodes, and CheckForNotification decides from backpack and
 * record whether a level-up or rank-up is possible.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Notifications;
using Hollowtown.Game.Tests.Items.Support;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponNotificationsTests : ItemScreensWorld
{
    private PlayerSave save = null!;
    private WeaponNotificationsController controller = null!;
    private NotificationNode pistols = null!;
    private NotificationNode rifles = null!;

    /// <summary>
    /// The save and its level exist before the controller wakes, so weapons at or below the
    /// starting level are not announced. The Tick lets the controller and its nodes finish starting
    /// before a test levels up.
    /// </summary>
    private void Start(int level, params ShopWeapon[] weapons)
    {
        save = NewSave();
        save.Level = level;
        controller = Inactive<WeaponNotificationsController>("WeaponNotifications");
        controller.listOfWeapons = new WeaponList("", weapons);
        pistols = new GameObject("Pistols", controller.Transform).AddComponent<NotificationNode>();
        rifles = new GameObject("Rifles", controller.Transform).AddComponent<NotificationNode>();
        controller.notificationsByCategory =
        [
            new() { notificationNode = pistols, category = ShopCategory.Pistol },
            new() { notificationNode = rifles, category = ShopCategory.Rifle },
        ];
        controller.GameObject.SetActive(true);
        Tick();
    }

    /// <summary>
    /// Gains one point at a time so that no level is skipped. The bound on the loop makes a level
    /// that never rises end in a failed assertion instead of a hang.
    /// </summary>
    private void LevelUpTo(int level)
    {
        for (var i = 0; i < 100_000 && save.Level < level; i++)
            PlayerSaveController.AddFlatExperience(1);
    }

    private static ShopWeapon Gun(int id, UsableItemTypes kind, int level) => Weapon(Pattern(), id, kind, levelRequirement: level);

    /// <summary>
    /// The badge is given its list, tile and category node before the Tick, so it starts with all
    /// of them set. If the weapon is new, the badge then adds one to the category node on top of
    /// the controller's own count.
    /// </summary>
    private MaterialDisplayPanel TileFor(ShopWeapon weapon)
    {
        var tile = GameObject.Instantiate(TileTemplate).GetComponent<MaterialDisplayPanel>()!;
        tile.Init(weapon);
        var badge = new GameObject("Badge", tile.Transform).AddComponent<WeaponUnlockedNotification>();
        badge.weapons = controller.listOfWeapons;
        badge.itemPanel = tile;
        badge.parentNode = controller.GetNotificationNode(weapon);
        Tick();
        return tile;
    }

    [Fact]
    public void ALevelUp_MarksTheWeaponsOfExactlyThatLevel_PerCategory_UnlessOwned()
    {
        // Going from 7 to 9 passes levels 8 and 9. Weapon 13 is left out because it is owned and
        // 14 because its level 6 lies below the start. That leaves two pistols and two rifles.
        ShopWeapon[] weapons = [Gun(11, UsableItemTypes.pistol, 8), Gun(12, UsableItemTypes.pistol, 8), Gun(21, UsableItemTypes.rifle, 8),
            Gun(13, UsableItemTypes.pistol, 8), Gun(14, UsableItemTypes.pistol, 6), Gun(22, UsableItemTypes.rifle, 9)];
        Start(7, weapons);
        save.WeaponUnlock(13, 0);

        LevelUpTo(9);

        Assert.Equal([11, 12, 21, 22], controller.NewWeapons.Select(w => w.GetId()));
        Assert.Equal((2, 2), (pistols.leafNotificationsCount, rifles.leafNotificationsCount));
    }

    [Fact]
    public void ClickingANewWeaponsTile_ClaimsItOnce_AndOtherTilesChangeNothing()
    {
        ShopWeapon[] weapons = [Gun(11, UsableItemTypes.pistol, 8), Gun(12, UsableItemTypes.pistol, 8), Gun(14, UsableItemTypes.pistol, 3)];
        Start(7, weapons);
        LevelUpTo(8);
        var newTile = TileFor(weapons[0]);
        var oldTile = TileFor(weapons[2]);
        // Two counts come from the controller for weapons 11 and 12, and the third from the badge
        // on the new tile. The old weapon's tile adds none.
        Assert.Equal(3, pistols.leafNotificationsCount);

        newTile.ButtonClick();
        newTile.ButtonClick();
        oldTile.ButtonClick();

        // The first click takes away both counts of weapon 11, the controller's and the tile's, so
        // 3 becomes 1. The second click must not subtract again, or weapon 12 would lose its mark.
        Assert.Equal(1, pistols.leafNotificationsCount);
        Assert.Equal([12], controller.NewWeapons.Select(w => w.GetId()));
    }

    /// <summary>
    /// The node holds one count from the controller and one from the tile. Disabling the tile
    /// withdraws just its own, giving 1, and enabling it adds that one back, giving 2. An
    /// unbalanced pair would let the count drift each time a list is hidden.
    /// </summary>
    [Fact]
    public void ATilesBadge_StaysBalancedAcrossDisableAndEnable()
    {
        ShopWeapon[] weapons = [Gun(11, UsableItemTypes.pistol, 8)];
        Start(7, weapons);
        LevelUpTo(8);
        var tile = TileFor(weapons[0]);

        tile.GameObject.SetActive(false);
        Assert.Equal(1, pistols.leafNotificationsCount);
        tile.GameObject.SetActive(true);

        Assert.Equal(2, pistols.leafNotificationsCount);
    }

    private WeaponUpgradeNotification detail = null!;

    /// <summary>
    /// Replaces the save and fills a new backpack, since the check reads the materials from there.
    /// The nodes stand alone without a parent, so their counts come from this check alone.
    /// </summary>
    private void DetailView(params ItemPieceData[] pieces)
    {
        save = NewSave();
        var backpack = BackpackControllerTests.NewBackpack([.. pieces.DistinctBy(p => p.id)]);
        foreach (var piece in pieces)
            backpack.AddItemIgnoringCapacity(piece);
        detail = new GameObject("Detail").AddComponent<WeaponUpgradeNotification>();
        detail.levelUpNode = new GameObject("LevelUp").AddComponent<NotificationNode>();
        detail.upgradeNode = new GameObject("RankUp").AddComponent<NotificationNode>();
    }

    /// <summary>
    /// Builds a record outside the save, so a test can pass any rank and level straight to the
    /// check.
    /// </summary>
    private static PlayerSave.UnlockedWeaponSave Record(int rank, int level)
    {
        var record = new PlayerSave.UnlockedWeaponSave(WeaponId);
        (record.Rank, record.Lvl) = (rank, level);
        return record;
    }

    /// <summary>
    /// The comparison is strict and uses the pattern's base of 50, so 50 is not enough and 51 is.
    /// This is lower than the 100 that the level-up window asks for one level with the same
    /// pattern.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    public void TheLevelUpBadge_NeedsMoreThanOneBaseLevelOfMaterials(int value, int badges)
    {
        DetailView(Material(1, value));

        detail.CheckForNotification(Weapon(Pattern()), Record(1, 1));

        Assert.Equal((badges, 0), (detail.levelUpNode!.leafNotificationsCount, detail.upgradeNode!.leafNotificationsCount));
    }

    [Fact]
    public void TheLevelUpBadge_HoldsOneNotification_AndClearsForAWeaponThatCannotLevel()
    {
        DetailView(Material(1, 500));
        // The check may run repeatedly for the same weapon, so it has to set the state of the node
        // rather than add to it.
        for (var i = 0; i < 5; i++)
            detail.CheckForNotification(Weapon(Pattern()), Record(1, 2));
        Assert.Equal(1, detail.levelUpNode!.leafNotificationsCount);

        // Level 5 is the top of rank 1, so the badge goes out although the materials would
        // suffice. A null record, as for a weapon without one, is accepted and also gives no
        // badge.
        detail.CheckForNotification(Weapon(Pattern()), Record(1, 5));
        Assert.Equal(0, detail.levelUpNode.leafNotificationsCount);

        detail.CheckForNotification(Weapon(Pattern()), null);
        Assert.Equal(0, detail.levelUpNode.leafNotificationsCount);
    }

    /// <summary>
    /// The first row meets all conditions. The others break one each: a schematic of another rank,
    /// a level below the top, and the highest rank, where even the matching schematic 203 leads
    /// nowhere.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 201, 1)]
    [InlineData(1, 5, 202, 0)]
    [InlineData(1, 4, 201, 0)]
    [InlineData(3, 5, 203, 0)]
    public void TheRankUpBadge_NeedsTheTopLevelAndTheRanksSchematic_BelowTheHighestRank(int rank, int level, int schematic, int badges)
    {
        DetailView(Schematic(schematic));

        detail.CheckForNotification(Weapon(Pattern(maxRank: 3)), Record(rank, level));

        Assert.Equal((0, badges), (detail.levelUpNode!.leafNotificationsCount, detail.upgradeNode!.leafNotificationsCount));
    }
}
