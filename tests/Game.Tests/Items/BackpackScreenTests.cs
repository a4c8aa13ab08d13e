/*
 * Drives the backpack through the real menu scene by clicking its buttons and reading its texts.
 * The constructor makes the save, opens the menu, closes the window shown first and then takes the
 * scene's BackpackController. The test adds pieces straight to that controller and checks that the
 * inventory and backpack windows follow; Dispose closes the menu before the base class cleans up.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;

namespace Hollowtown.Game.Tests.Items;

/// <summary>The menu's backpack as the player opens it from the inventory: what he carries and how full it is.</summary>
public sealed class BackpackScreenTests : ProgressWorld
{
    private readonly BackpackController backpack;

    public BackpackScreenTests()
    {
        NewSave();
        MenuWorld.Open();
        MainMenuSceneTests.Click("CloseButton");
        backpack = BackpackController.Instance!;
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    /// <summary>
    /// Takes the first catalogue piece of the type, so the test depends on no particular id; it
    /// throws if the shipped catalogue has none.
    /// </summary>
    private ItemPieceData Piece(ItemPieceData.ItemType type) => backpack.itemList.items.First(p => p.itemType == type);

    private static string Text(string name) => GameObject.Find(name)!.GetComponent<RichText>()!.Text;

    [Fact]
    public void TheInventoryCountsTheSlotsAndTheBackpackShowsOneTilePerSchematicKindAndPerMaterial()
    {
        var schematic = Piece(ItemPieceData.ItemType.Schematic);
        var material = Piece(ItemPieceData.ItemType.Material);
        for (var i = 0; i < 3; i++)
            backpack.AddItemIgnoringCapacity(schematic);
        backpack.AddItemIgnoringCapacity(material);
        backpack.AddItemIgnoringCapacity(material);

        MainMenuSceneTests.Click("InventoryButton");
        // The three schematics are left out of the slot count, so the two materials alone give 2
        // of 50.
        Assert.Equal("2/50", Text("BackpackSlots"));
        // Added while the inventory is open, so the text must follow the change without the window
        // being reopened.
        backpack.AddItemIgnoringCapacity(material);
        Assert.Equal("3/50", Text("BackpackSlots"));

        MainMenuSceneTests.Click("BackpackButton");
        var view = EngineObject.FindFirstObjectByType<BackpackView>()!;
        var schematics = view.schematContent!.GetComponentsInChildren<MaterialDisplayPanel>();
        // Three copies of one schematic share a tile with the count 3, whereas three equal
        // materials get a tile each.
        Assert.Equal([schematic.id], schematics.Select(t => t.ItemId));
        Assert.Equal("3", schematics[0].count!.Text);
        Assert.Equal(3, view.materialContent!.GetComponentsInChildren<MaterialDisplayPanel>().Count);
        Assert.Equal("3/50", Text("ItemsCount"));

        MainMenuSceneTests.Click("CloseBackpackButton");
        MainMenuSceneTests.Frame();
        // Inactive tiles are searched too, so tiles merely hidden on closing would fail here.
        Assert.Empty(view.materialContent.GetComponentsInChildren<MaterialDisplayPanel>(includeInactive: true));
        Assert.True(GameObject.Find("InventoryWindow") is not null);
    }
}
