using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items;

/// <summary>The static data of a usable item.</summary>
public class Item : IOnItemDisplayDisplayable, IValidatable
{
    public int ItemId = -1;
    public UsableItemTypes itemType = UsableItemTypes.unusable;
    public string itemName = "";
    /// <summary>Key of the tile and HUD icon.</summary>
    public string icon = "";
    public bool continuousUse;
    /// <summary>The name of the growth rules in the catalogue; the loader resolves it to <see cref="upgradePattern"/>.</summary>
    [JsonPropertyName("upgradePattern")]
    public string upgradePatternName = "";
    [JsonIgnore]
    public UpgradePattern? upgradePattern;
    [JsonIgnore]
    public IDamageBonusProvider? damageController;

    public int GetId() => ItemId;

    [JsonIgnore]
    public int Rarity => 0;

    public string GetName() => itemName;

    public string GetIcon() => icon;

    string IValidatable.GetId() => itemName;

    public void ValidateObject(List<string> errors)
    {
        if (string.IsNullOrEmpty(itemName))
            errors.Add("Item.itemName");
        if (string.IsNullOrEmpty(icon))
            errors.Add("Item.icon");
        if (ItemId < 0)
            errors.Add("Item.ItemId");
        if (upgradePattern is null)
            errors.Add("Item.upgradePattern");
    }
}
