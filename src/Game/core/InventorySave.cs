/*
 * Holds material counts in a dictionary during play and as a list of pairs for storage.
 * OnBeforeSerialize rebuilds the list from the dictionary and OnAfterDeserialize does the reverse,
 * so the dictionary is the one to change in between.
 */
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>Crafting-material counts by piece id: a live table, stored as a list of pairs.</summary>
public sealed class InventorySave
{
    private List<MaterialById>? materialList;

    [NotStored]
    private Dictionary<int, int>? weaponMaterialsCountById;

    [JsonConstructor]
    public InventorySave()
    {
    }

    public Dictionary<int, int> MaterialsCountById
    {
        get => weaponMaterialsCountById ??= [];
        set => weaponMaterialsCountById = value;
    }

    /// <summary>
    /// Shows the counts as of the last conversion; AddMaterial and TryTakeMaterial do not touch it.
    /// </summary>
    public IReadOnlyList<MaterialById> MaterialList => materialList ??= [];

    public void InitializeFieldsIfNeeded()
    {
        weaponMaterialsCountById ??= [];
        materialList ??= [];
    }

    /// <summary>
    /// Totals units, not distinct ids: counts 2 and 4 give 6.
    /// </summary>
    public int MaterialsCount() => MaterialsCountById.Values.Sum();

    public void AddMaterial(int materialId) =>
        MaterialsCountById[materialId] = MaterialsCountById.GetValueOrDefault(materialId) + 1;

    public bool TryTakeMaterial(int materialId)
    {
        // An unknown id reads as 0 and is refused, so the decrement below always finds its key.
        if (MaterialsCountById.GetValueOrDefault(materialId) <= 0)
            return false;
        // Taking the last unit leaves the id with count 0, and that pair is stored too.
        MaterialsCountById[materialId]--;
        return true;
    }

    public void OnBeforeSerialize() =>
        materialList = [.. MaterialsCountById.Select(pair => new MaterialById(pair.Key, pair.Value))];

    // a repeated id in an edited list keeps its last count
    public void OnAfterDeserialize() =>
        weaponMaterialsCountById = (materialList ?? []).GroupBy(m => m.Id).ToDictionary(g => g.Key, g => g.Last().Count);

    /// <summary>One stored material count.</summary>
    public sealed class MaterialById
    {
        private int id;
        private int count;

        public MaterialById(int id, int count)
        {
            this.id = id;
            this.count = count;
        }

        /// <summary>
        /// Lets the serializer create an empty pair and fill it through the setters.
        /// </summary>
        [JsonConstructor]
        private MaterialById()
        {
        }

        public int Id { get => id; set => id = value; }
        public int Count { get => count; set => count = value; }
    }
}
