/*
 * Sets up the shared world for item screen tests on top of ProgressWorld. Construction installs
 * recording fakes in the global GameServices and registers a tile template by name; Dispose swaps
 * the fakes for inert services. The static helpers build pieces, patterns, weapons and panels for
 * derived tests to wire together. A screen is typically made through Inactive, given its
 * references, and then activated by the test.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Items.Support;

/// <summary>
/// A progress record with one owned weapon of a small pattern (ranks of 5 levels, 50 base experience, 100 gold a level),
/// a backpack over a few pieces, a material tile template and a scripted gem offer.
/// </summary>
public abstract class ItemScreensWorld : ProgressWorld
{
    public const string TileTemplate = "TestMaterialTile";
    public const int WeaponId = 7;

    protected ItemScreensWorld()
    {
        // Payment and Training already exist here because C# runs field initialisers before
        // constructor bodies. The installs follow the base constructor, so whatever it sets up
        // cannot replace these fakes.
        GameServices.Install(Payment);
        GameServices.Install(Training);
        Templates.Register(TileTemplate, BuildTile);
        // made after the world's reset, which forgets the shared localisation
        Texts = new LocalizationController();
        Texts.SetLocalizationSettings(LocalizationContent.Settings);
    }

    protected LocalizationController Texts { get; }

    protected FakeShortfallPayment Payment { get; } = new();
    protected RecordingTrainingServices Training { get; } = new();

    protected static ItemPieceData Material(int id, int value, DropType rarity = DropType.Common) =>
        new() { id = id, itemName = "m" + id, itemType = ItemPieceData.ItemType.Material, value = value, rarity = rarity };

    protected static ItemPieceData Schematic(int id) =>
        new() { id = id, itemName = "s" + id, itemType = ItemPieceData.ItemType.Schematic, rarity = DropType.Rare };

    /// <summary>
    /// The tables have four entries, so a test may pass a maxRank of up to 4 without outrunning
    /// them. maxRank also affects the price of a level: with 3 the window asks for 100 experience,
    /// with 2 for 50.
    /// </summary>
    protected static WeaponRankUpgradePattern Pattern(int maxRank = 3) => new()
    {
        id = "test",
        maxRank = maxRank,
        maxLevelByRank = [5, 5, 5, 5],
        expForLevelByRank = [50, 50, 50, 50],
        levelUpCost = [300, 600, 900],
        damageIncreaseByRank = [1f, 1.5f, 2f, 2.5f],
        upgradeSchemats = [201, 202, 203],
    };

    protected static ShopWeapon Weapon(UpgradePattern pattern, int id = WeaponId, UsableItemTypes kind = UsableItemTypes.melee2Hand,
        int unlockCost = 1000, int levelRequirement = 0)
    {
        var weapon = new Melee { ItemId = id, itemType = kind, itemName = "w" + id, icon = "i", baseDamage = 10, useTime = 1f, upgradePattern = pattern };
        return new ShopWeapon("W" + id, weapon) { unlockCost = unlockCost, levelRequirement = levelRequirement };
    }

    /// <summary>
    /// The root is switched off before the component is added, so a test can assign references
    /// first and let activation start the component fully wired.
    /// </summary>
    protected static T Inactive<T>(string name) where T : Component, new()
    {
        var root = new GameObject(name);
        root.SetActive(false);
        return root.AddComponent<T>();
    }

    protected static PlainText Text(GameObject parent, string name) => new GameObject(name, parent.Transform).AddComponent<PlainText>();

    protected static MaterialsPanelController Panel(GameObject parent)
    {
        var panel = new GameObject("Materials", parent.Transform).AddComponent<MaterialsPanelController>();
        panel.iconPanel = TileTemplate;
        return panel;
    }

    /// <summary>
    /// GameServices outlives the test, so the fakes must be replaced here or the next test would
    /// still reach this one's recorders.
    /// </summary>
    public override void Dispose()
    {
        GameServices.Install(new NoShortfallPayment());
        GameServices.Install(new NoTrainingServices());
        base.Dispose();
    }

    private static void BuildTile(GameObject root)
    {
        // Stays inactive until button, border, count and stars are assigned, so the tile does not
        // wake up with missing references.
        root.SetActive(false);
        var tile = root.AddComponent<MaterialDisplayPanel>();
        tile.button = root.AddComponent<Button>();
        tile.border = new GameObject("Border", root.Transform);
        tile.count = new GameObject("Count", root.Transform).AddComponent<PlainText>();
        tile.itemStars = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Star" + i, root.Transform))];
        root.SetActive(true);
    }
}
