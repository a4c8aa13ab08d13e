/*
 * Loads the shop data and turns the ids in its loot boxes into piece objects. Shared caches the
 * result of Load, which reads the file and the piece catalogue and hands both to Build. Build
 * fills in the data object it was given, gathers problems from the offers and from Resolve, and
 * creates the catalogue only if there are none.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;

namespace Hollowtown.Game.Shop;

/// <summary>The shop's data, loaded once with its pieces resolved against the piece catalogue and checked.</summary>
public sealed class ShopCatalogue
{
    public const string File = "shop/shop.json";

    private static ShopCatalogue? loaded;

    private ShopCatalogue(ShopCatalogueData data) => Data = data;

    public ShopCatalogueData Data { get; }

    /// <summary>
    /// The assignment happens only after Load succeeds, so a failed load is tried again on the next
    /// access.
    /// </summary>
    public static ShopCatalogue Shared => loaded ??= Load();

    public static ShopCatalogue Load(string file = File) =>
        Build(ContentLoader.Load(file, ShopContentContext.Strict.ShopCatalogueData), file, ItemCatalogues.Load().ItemPieceList);

    public static ShopCatalogue Build(ShopCatalogueData data, string file, ItemPieceList pieces)
    {
        var problems = new List<string>();
        // ToDictionary throws on a repeated piece id, before any problem is collected.
        var byId = pieces.items.ToDictionary(p => p.id);
        // Offers share one price table, which their PriceInGems reads; until this runs they hold
        // an empty default.
        foreach (var offer in data.offers)
            offer.priceContainer = data.prices;
        if (data.offers.Select(o => o.id).Distinct(StringComparer.Ordinal).Count() != data.offers.Count)
            problems.Add($"{file}: offers: ids repeat");
        foreach (var box in data.lootBoxes)
            Resolve(box, byId, $"{file}: lootBoxes[{box.lootBoxType}]", problems);
        if (data.lootBoxes.Select(b => b.lootBoxType).Distinct().Count() != data.lootBoxes.Count)
            problems.Add($"{file}: lootBoxes: a box type repeats");
        // Problems are reported together here, so one run can show several mistakes in the data.
        ContentLoader.ThrowIfAny(problems);
        return new ShopCatalogue(data);
    }

    /// <summary>
    /// Null when the data has no box of this type; Build has already ruled out duplicates.
    /// </summary>
    public LootBoxContent? LootBox(LootBoxType type) => Data.lootBoxes.FirstOrDefault(b => b.lootBoxType == type);

    public IEnumerable<IAPOfferData> Offers(LootType type) => Data.offers.Where(o => o.lootType == type);

    private static void Resolve(LootBoxContent box, Dictionary<int, ItemPieceData> pieces, string where, List<string> problems)
    {
        foreach (var entry in box.itemsInLootBox)
        {
            entry.item = pieces.GetValueOrDefault(entry.itemId);
            if (entry.item is null)
                problems.Add($"{where}: itemsInLootBox: no piece {entry.itemId}");
        }
        // A box that promises material needs something to draw, so its chances must sum to more
        // than zero.
        if (box.minAmountOfMaterial > 0 && box.itemsInLootBox.Sum(e => e.chanceToGet) <= 0f)
            problems.Add($"{where}: minAmountOfMaterial needs an entry with a positive chanceToGet");
        // Rebuilt from the id lists, so resolving the same box again does not append duplicates.
        box.schematicsInLootBox = [];
        foreach (var list in box.schematics)
        {
            var schematics = new List<ItemPieceData>();
            foreach (var id in list.schematicIds)
            {
                if (pieces.TryGetValue(id, out var piece) && piece.itemType == ItemPieceData.ItemType.Schematic)
                    schematics.Add(piece);
                else
                    problems.Add($"{where}: schematics: {id} is not a schematic");
            }
            // Only ids that resolved to schematics count: with three rarity chances, a list of
            // three ids with one unknown is reported here too.
            if (schematics.Count < box.schematicRarityChances.Length)
                problems.Add($"{where}: schematics: a list needs a schematic for every rarity chance");
            box.schematicsInLootBox.Add(new SchematicList { listOfSchemats = schematics, chanceToGet = list.chanceToGet });
        }
    }
}
