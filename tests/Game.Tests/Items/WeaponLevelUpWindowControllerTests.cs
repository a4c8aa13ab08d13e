/*
 * Tests the level-up window, where selected backpack materials become weapon experience and gold
 * pays for the levels gained. Open builds save, backpack and window in that order and activates
 * the window last. Tests select materials, let time pass with Tick where the display matters, and
 * await UseSelectedMaterials to confirm. The results are read from the save record, the backpack
 * and the fake payment, which answers when gold is short. The last theory checks the automatic
 * choice of materials on its own, without a window.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Tests.Items.Support;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponLevelUpWindowControllerTests : ItemScreensWorld
{
    private PlayerSave save = null!;
    private BackpackController backpack = null!;
    private WeaponLevelUpWindowController window = null!;
    private PlainText expText = null!;

    private void Open(int rank, int level, int exp, int gold, params ItemPieceData[] pieces)
    {
        save = NewSave();
        save.WeaponUnlock(WeaponId, 0);
        var record = save.GetWeaponUnlockedById(WeaponId)!;
        (record.Rank, record.Lvl, record.Exp) = (rank, level, exp);
        save.CurrencyBasic = gold;
        // The backpack's catalogue needs one entry per id, while pieces may name the same id
        // several times to fill it with copies.
        backpack = BackpackControllerTests.NewBackpack([.. pieces.DistinctBy(p => p.id)]);
        foreach (var piece in pieces)
            backpack.AddItemIgnoringCapacity(piece);
        window = Inactive<WeaponLevelUpWindowController>("LevelUpWindow");
        window.listOfWeapons = new WeaponList("", [Weapon(Pattern())]);
        window.materialsPanelController = Panel(window.GameObject);
        window.levelUpInfo = new GameObject("Info", window.Transform).AddComponent<WeaponLevelUpInfo>();
        expText = Text(window.GameObject, "Exp");
        window.levelUpInfo.currentLevelExpText = expText;
        window.button = window.GameObject.AddComponent<Button>();
        // The weapon id is set while the window is inactive, so activation already finds the
        // weapon, its list and the text to write to.
        window.CurrentWeaponId = WeaponId;
        window.GameObject.SetActive(true);
    }

    private void Select(int id) => window.materialsPanelController.SelectMaterial(id);

    /// <summary>
    /// Looks the record up anew on each read, so assertions see the save's present state. Valid
    /// after Open has unlocked the weapon.
    /// </summary>
    private PlayerSave.UnlockedWeaponSave Record => save.GetWeaponUnlockedById(WeaponId)!;

    /// <summary>
    /// The pattern's base is 50, so a highest rank of 3 gives 50 * 2 = 100 and a highest rank of 2
    /// gives 50 * 1 = 50.
    /// </summary>
    [Theory]
    [InlineData(3, 100)]
    [InlineData(2, 50)]
    public void OneLevel_CostsBaseExperienceTimesMaxRankMinusOne(int maxRank, int perLevel)
    {
        var info = Inactive<WeaponLevelUpInfo>("Info");
        info.CurrentWeapon = Weapon(Pattern(maxRank));
        Assert.Equal(perLevel, info.ExpForLevel(1, info.MaxRank));
    }

    [Fact]
    public async Task Selection_PreviewsLevelsAndPrice_AndConfirmingKeepsTheRemainder()
    {
        Open(rank: 1, level: 1, exp: 30, gold: 1000, Material(1, 100), Material(2, 100), Material(3, 50));
        Select(1);
        Select(2);
        Select(3);
        Tick(15);

        // 250 selected plus 30 held is 280, enough for two levels of 100 with 80 left over. Each
        // level costs 100 gold, hence a price of 200 and a final state of level 3 with 80
        // experience.
        Assert.Equal(250, window.ValueOfSelectedMaterials);
        Assert.Equal(200, window.levelUpInfo.LevelUpCost(250));
        Assert.True(window.button!.interactable);

        await window.UseSelectedMaterials();

        Assert.Equal((3, 80), (Record.Lvl, Record.Exp));
        Assert.Equal(800, save.CurrencyBasic);
        Assert.Empty(backpack.Items);
        Assert.Equal(200, save.CurrencySpent.Single(s => s.SpendingType == PlayerSave.SpendingType.upgrade).Amount);
        // Confirming also clears the selection, which disables the button until something is
        // selected again.
        Assert.Equal((0, false), (window.ValueOfSelectedMaterials, window.button.interactable));
    }

    /// <summary>
    /// From level 4 just one level is left in the rank, so the price is 100 although 1050
    /// experience would cover ten levels. The record keeps 1050 modulo 100 = 50, and the other
    /// surplus is lost.
    /// </summary>
    [Fact]
    public async Task ExperiencePastTheRanksTopLevel_IsCutThere_AndOnlyTheRemainderStays()
    {
        Open(rank: 1, level: 4, exp: 0, gold: 1000, Material(1, 1050));
        Select(1);
        Assert.Equal(100, window.levelUpInfo.LevelUpCost(window.ValueOfSelectedMaterials));

        await window.UseSelectedMaterials();

        Assert.Equal((5, 50), (Record.Lvl, Record.Exp));
        Assert.Equal(900, save.CurrencyBasic);
    }

    [Fact]
    public void ReachingTheTopLevel_BlocksUnselectedTilesAndShowsMax_UntilDeselected()
    {
        Open(rank: 1, level: 4, exp: 0, gold: 1000, Material(1, 100), Material(2, 10));
        var tiles = window.materialsPanelController.materialDisplays;
        var big = tiles.Single(t => t.itemId == 1);
        var small = tiles.Single(t => t.itemId == 2);

        // The 100 piece alone reaches level 5, so the small tile is blocked. The selected tile
        // stays clickable, since a second click on it is the way to deselect.
        big.ButtonClick();
        Tick(15);
        Assert.Equal((WeaponLevelUpInfo.MaxText, false), (expText.Text, small.button!.interactable));

        big.ButtonClick();
        Tick(15);
        Assert.True(small.button.interactable);
        Assert.NotEqual(WeaponLevelUpInfo.MaxText, expText.Text);
    }

    /// <summary>
    /// Gold is 50 against a price of 100. The offer receives the full price of 100, not the missing
    /// 50. After the refusal the record, gold, backpack and even the selection are as before, so
    /// the player can try again.
    /// </summary>
    [Fact]
    public async Task ARefusedGemOffer_ChangesNothing()
    {
        Open(rank: 1, level: 1, exp: 0, gold: 50, Material(1, 100));
        Select(1);

        await window.UseSelectedMaterials();

        Assert.Equal([100], Payment.Offers);
        Assert.Equal((1, 0, 50), (Record.Lvl, Record.Exp, save.CurrencyBasic));
        Assert.Single(backpack.Items);
        Assert.Equal(100, window.ValueOfSelectedMaterials);
    }

    [Fact]
    public async Task AnAcceptedGemOffer_LevelsUp_AndTellsTheRecordsListeners()
    {
        Open(rank: 1, level: 1, exp: 0, gold: 50, Material(1, 100));
        var upgrades = new List<(int, int, int, int)>();
        // Subscribed before confirming, because the event fires during UseSelectedMaterials.
        save.OnWeaponUpgrade += (id, rank, level, change) => upgrades.Add((id, rank, level, change));
        Payment.Accept = true;
        Select(1);

        await window.UseSelectedMaterials();

        Assert.Equal(2, Record.Lvl);
        // The event reports level 1 with a change of 1 while the record already reads 2, so
        // listeners get the level from before the upgrade.
        Assert.Equal([(WeaponId, 1, 1, 1)], upgrades);
    }

    [Fact]
    public void Reopening_ShowsTheBackpackAsItIsNow_WithoutTheLastTiles()
    {
        Open(rank: 1, level: 1, exp: 0, gold: 0, Material(1, 100));
        Select(1);
        // The piece is removed while the window is closed. On reopening, neither its tile nor its
        // selected value may survive from the previous activation.
        window.GameObject.SetActive(false);
        backpack.RemoveItem(1);

        window.GameObject.SetActive(true);
        Tick();

        Assert.Empty(window.materialsPanelController.LoadedItems);
        Assert.Equal(0, window.ValueOfSelectedMaterials);
    }

    /// <summary>
    /// Values run from high to low. For 60 the first row skips 70 and adds pieces below the target,
    /// 40 + 30 = 70, then stops. For 200 all pieces together give 160, so all are taken. In the
    /// third row 10 is not enough, so one big piece is used; in the fourth the search from the end
    /// finds 80 before 100.
    /// </summary>
    public static TheoryData<int[], int, int[]> Choices => new()
    {
        { [70, 40, 30, 20], 60, [40, 30] },
        { [70, 40, 30, 20], 200, [70, 40, 30, 20] },
        { [100, 10], 60, [100] },
        { [100, 80], 60, [80] },
        { [], 60, [] },
    };

    [Theory, MemberData(nameof(Choices))]
    public void AutomaticSelection_TakesSmallPiecesOrOneBigEnoughFromTheEnd(int[] values, int exp, int[] expected)
    {
        var pieces = values.Select((v, i) => Material(i + 1, v)).ToList();
        var chosen = WeaponLevelUpMaterialSelector.ChooseMaterialsForLevelUp(pieces, exp);
        Assert.Equal(expected, chosen.Select(p => p.value));
    }
}
