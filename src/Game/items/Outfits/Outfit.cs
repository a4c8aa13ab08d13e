/*
 * Holds one outfit's catalogue data and checks it for OutfitsList.Load, which collects the names
 * of bad fields. Identity is the id alone. OutfitEquipper reads the body part masks when the
 * outfit goes on or off.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items.Outfits;

/// <summary>One piece of the character's looks, bought and worn by id.</summary>
public sealed class Outfit : IOnItemDisplayDisplayable, IValidatable
{
    public int id = -1;
    public string outfitName = "";
    public OutfitType type = OutfitType.head;
    public CurrencyType buyCurrencyType = CurrencyType.Basic;
    public bool overrideEnabledBodyParts;
    public BodyPart enabledBodyParts;
    public bool overrideDisabledBodyParts;
    /// <summary>
    /// Hidden while worn and shown again afterwards, if the flag above is set: mask 33 (arms and
    /// torso) covers a model marked 32, but not one marked 48.
    /// </summary>
    public BodyPart disabledBodyParts;
    public int price;
    /// <summary>Key of the tile icon.</summary>
    public string outfitIcon = "";

    public Outfit()
    {
    }

    public Outfit(int id, OutfitType type)
    {
        this.id = id;
        this.type = type;
    }

    public int GetId() => id;

    [JsonIgnore]
    public int Rarity => 0;

    public string GetName() => outfitName;

    public string GetIcon() => outfitIcon;

    string IValidatable.GetId() => id.ToString(CultureInfo.InvariantCulture);

    public void ValidateObject(List<string> errors)
    {
        if (id < 0)
            errors.Add("id");
        if (string.IsNullOrEmpty(outfitName))
            errors.Add("outfitName");
        // A price of zero is rejected too, default outfits included.
        if (price <= 0)
            errors.Add("price");
        if (string.IsNullOrEmpty(outfitIcon))
            errors.Add("outfitIcon");
    }

    public bool OverrideBaseBodyPart() => overrideEnabledBodyParts;

    public Outfit Copy() => (Outfit)MemberwiseClone();

    /// <summary>
    /// A Copy therefore equals its source even after other fields change.
    /// </summary>
    public override bool Equals(object? obj) => obj is Outfit other && other.id == id;

    public override int GetHashCode() => id;
}
