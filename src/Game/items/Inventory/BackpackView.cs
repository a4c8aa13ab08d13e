/*
 * Takes a snapshot of the backpack on enable, sorted into schematics and materials, and
 * instantiates a tile for each group or piece under the matching content transform. Disabling
 * destroys those tiles and empties the lists, so the next enable starts from nothing and no tile
 * appears twice.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>
/// The backpack screen: one tile per schematic kind with its count, one tile per material piece, and the used slots.
/// It is built each time it opens and torn down when it closes.
/// </summary>
public sealed class BackpackView : Component
{
    public string material = "";
    public Transform? schematContent;
    public Transform? materialContent;
    public TextLabel? itemsCount;
    public List<ItemPieceData> schemats = [];
    public List<ItemPieceData> materials = [];
    public List<MaterialDisplayPanel> schematsPanels = [];
    public List<MaterialDisplayPanel> materialsPanels = [];

    protected override void OnEnable()
    {
        var backpack = BackpackController.Instance;
        if (!backpack.Alive())
            return;
        schemats = backpack.GetItemsByType(ItemPieceData.ItemType.Schematic);
        materials = backpack.GetItemsByType(ItemPieceData.ItemType.Material);
        // Copies of a schematic that compare equal fall into one group, so three copies give one
        // tile with count 3.
        foreach (var group in schemats.GroupBy(p => p))
            schematsPanels.Add(Tile(group.Key, schematContent, group.Count()));
        foreach (var piece in materials)
            materialsPanels.Add(Tile(piece, materialContent, 0));
        // The used figure here is the number of material pieces; schematics are left out of it.
        ShowBackpackSpace(materials.Count, backpack.Slots);
    }

    protected override void OnDisable()
    {
        // These lists were built by FindAll and belong to this view, so clearing them leaves the
        // backpack's own list untouched.
        schemats.Clear();
        materials.Clear();
        foreach (var tile in schematsPanels.Concat(materialsPanels))
            Destroy(tile.GameObject);
        schematsPanels.Clear();
        materialsPanels.Clear();
    }

    public void ShowBackpackSpace(int taken, int slots)
    {
        if (itemsCount.Alive())
            itemsCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", taken, slots);
    }

    /// <summary>
    /// Falls back to this view's own transform when no content parent is set, and throws when the
    /// template lacks a MaterialDisplayPanel.
    /// </summary>
    private MaterialDisplayPanel Tile(ItemPieceData piece, Transform? content, int count)
    {
        var tile = GameObject.Instantiate(material, content ?? Transform).GetComponent<MaterialDisplayPanel>()
            ?? throw new InvalidOperationException($"BackpackView: the template {material} has no material tile.");
        tile.ShowItemStarsBasedOnRarity((int)piece.Rarity);
        tile.Init(piece);
        tile.SetItemCount(count);
        return tile;
    }
}
