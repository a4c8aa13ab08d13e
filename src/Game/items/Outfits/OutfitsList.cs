using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Outfits;

/// <summary>The outfit catalogue in shop order, with one default outfit per type that is worn when nothing else is.</summary>
public sealed class OutfitsList
{
    public const string File = "items/outfits.json";

    public List<Outfit> outfits = [];
    public List<OutfitTypeWithId> defaultOutfits = [];
    public int newOutfitId = 1;

    [JsonIgnore]
    public int OutfitsCount => outfits.Count;

    /// <summary>Reads and checks the catalogue, and gives every type a default entry.</summary>
    public static OutfitsList Load(string file = File)
    {
        var list = ContentLoader.Load(file, OutfitsContentContext.Strict.OutfitsList);
        var problems = new List<string>();
        foreach (var outfit in list.outfits)
        {
            var errors = new List<string>();
            outfit.ValidateObject(errors);
            problems.AddRange(errors.Select(e => $"{file}: outfit {outfit.id}: {e}"));
        }
        foreach (var duplicate in list.outfits.GroupBy(o => o.id).Where(g => g.Count() > 1))
            problems.Add($"{file}: outfit id {duplicate.Key} is used more than once");
        foreach (var entry in list.defaultOutfits.Where(d => d.id >= 0 && list.GetOutfit(d.id)?.type != d.type))
            problems.Add($"{file}: defaultOutfits: {entry.type} names outfit {entry.id}, which is not an outfit of that type");
        ContentLoader.ThrowIfAny(problems);
        list.CompleteDefaults();
        return list;
    }

    /// <summary>One default entry per type, in type order; a type the designers left out has none (-1).</summary>
    public void CompleteDefaults()
    {
        foreach (var type in Enum.GetValues<OutfitType>())
        {
            if (!defaultOutfits.Exists(d => d.type == type))
                defaultOutfits.Add(new OutfitTypeWithId(type, -1));
        }
        defaultOutfits.Sort((x, y) => x.type.CompareTo(y.type));
    }

    public Outfit? GetOutfit(int id) => outfits.Find(o => o.id == id);

    public OutfitTypeWithId GetDefaultOutfit(OutfitType type) => defaultOutfits.First(d => d.type == type);

    public int GetDefaultOutfitId(OutfitType type) => defaultOutfits.Find(d => d.type == type)?.id ?? -1;

    public List<Outfit> GetOutfitsByType(OutfitType type) => outfits.FindAll(o => o.type == type);

    public bool IsCategoryEmpty(OutfitType type) => !outfits.Exists(o => o.type == type);

    public bool IsCategoryEmpty(int category) => IsCategoryEmpty((OutfitType)category);

    /// <summary>The outfits of that type the shop lists: every one but the type's default.</summary>
    public List<IOnItemDisplayDisplayable> GetItemsByCategory(int category) =>
        outfits.Where(o => (int)o.type == category && !IsOutfitDefault(o)).Cast<IOnItemDisplayDisplayable>().ToList();

    public bool IsOutfitDefault(Outfit outfit) => defaultOutfits.Exists(d => d.id == outfit.id);

    public static List<int> GetCategories() => Enum.GetValues<OutfitType>().Select(t => (int)t).ToList();
}
