using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Skins;

/// <summary>One entry of a weapon's skin list: its materials for the showcase and for play, name and price.</summary>
public sealed class WeaponSkin
{
    [JsonIgnore]
    public Material? materialHighQuality;
    [JsonIgnore]
    public Material? materialLowQuality;
    public string skinName = "";
    public CurrencyType currencyType = CurrencyType.Basic;
    public int price;
    /// <summary>Key of the skin's picture in the shop.</summary>
    public string skinImage = "";
    /// <summary>The designers' colour of each material as red, green, blue (and alpha) from 0 to 1; none leaves the material out.</summary>
    public float[]? highQualityColor;
    public float[]? lowQualityColor;

    [JsonIgnore]
    public Material? MaterialHighQuality => materialHighQuality;

    [JsonIgnore]
    public Material? MaterialLowQuality => materialLowQuality;

    [JsonIgnore]
    public string SkinName => skinName;

    [JsonIgnore]
    public CurrencyType PurchaseType => currencyType;

    [JsonIgnore]
    public int Price { get => price; set => price = value; }

    [JsonIgnore]
    public string SkinImage => skinImage;
}
