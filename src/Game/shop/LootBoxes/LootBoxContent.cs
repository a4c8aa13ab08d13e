/*
 * Holds the drop table of one box type in public fields, with properties over the same fields that
 * JsonIgnore keeps out of JSON so that no value appears there twice. LootBoxRoll reads the fields:
 * the item entries for pieces and the fill, the resolved schematic lists for schematic draws, and
 * the two currency groups for gold and gems. The roll looks at schematicsInLootBox and not at the
 * raw id lists, so those must be resolved before a box is opened.
 */
using System.Text.Json.Serialization;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>What one box type can hold and how likely each part is.</summary>
public sealed class LootBoxContent
{
    public LootBoxType lootBoxType;
    public float[] itemRarityChances = [];
    /// <summary>
    /// The fill adds weighted pieces until the list holds this many; zero or less adds none.
    /// Schematics are drawn after the fill and do not count towards it.
    /// </summary>
    public int minAmountOfMaterial;
    public int maxAmountOfMaterial;
    /// <summary>
    /// Counts draws, not pieces: a draw that lands beyond the summed list weights adds nothing.
    /// </summary>
    public int guaranteedNumberOfSchemats;
    /// <summary>Percent chance of one more schematic draw.</summary>
    public int probabilityOfSchematDrop;
    /// <summary>Percent weights by <see cref="DropType"/> index.</summary>
    public float[] schematicRarityChances = [];
    public List<LootItemWithChanceAndQuantity> itemsInLootBox = [];
    public List<SchematicListData> schematics = [];
    public bool canDropBasicCurrency;
    public float basicCurrencyDropChance;
    /// <summary>
    /// Exclusive upper bound of a won amount, the lower one being half of it: 100 gives 50 to 99.
    /// </summary>
    public int basicCurrencyDropMaxAmount;
    public bool canDropPremiumCurrency;
    public float premiumCurrencyDropChance;
    public int premiumCurrencyDropMaxAmount;

    /// <summary>The schematic lists with their pieces resolved from <see cref="schematics"/>.</summary>
    [JsonIgnore]
    public List<SchematicList> schematicsInLootBox = [];

    [JsonIgnore] public List<LootItemWithChanceAndQuantity> ItemsInLootBox => itemsInLootBox;
    [JsonIgnore] public List<SchematicList> SchematicsInLootBox => schematicsInLootBox;
    [JsonIgnore] public bool CanDropBasicCurrency => canDropBasicCurrency;
    [JsonIgnore] public int ProbabilityOfSchematsDrop => probabilityOfSchematDrop;
    [JsonIgnore] public int GuaranteedNumberOfSchemats => guaranteedNumberOfSchemats;
    [JsonIgnore] public float BasicCurrencyDropChance => basicCurrencyDropChance;
    [JsonIgnore] public int BasicCurrencyDropMaxAmount { get => basicCurrencyDropMaxAmount; set => basicCurrencyDropMaxAmount = value; }
    [JsonIgnore] public bool CanDropPremiumCurrency => canDropPremiumCurrency;
    [JsonIgnore] public float PremiumCurrencyDropChance => premiumCurrencyDropChance;
    [JsonIgnore] public int PremiumCurrencyDropMaxAmount => premiumCurrencyDropMaxAmount;
    [JsonIgnore] public LootBoxType LootBoxType => lootBoxType;
    [JsonIgnore] public float[] ItemRarityChances => itemRarityChances;
    [JsonIgnore] public float[] SchematicRarityChances => schematicRarityChances;
    [JsonIgnore] public int MinAmountToGet => minAmountOfMaterial;
    [JsonIgnore] public int MaxAmountToGet => maxAmountOfMaterial;
}
