using System.Text.Json.Serialization;

namespace Hollowtown.Game.Items;

/// <summary>The data of a weapon; the catalogue names its kind with "kind".</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(Firearm), "firearm")]
[JsonDerivedType(typeof(Melee), "melee")]
public class Weapon : Item, IInWeaponShopDisplayable, IValidatable
{
    public static readonly float headshotMultiplayer = 1.25f;
    public const string DpsTitleKey = "DPS";

    public int baseDamage = 10;
    public float useTime = 1f;

    public virtual List<(string titleKey, float value)> GetStatTitlesAndValues(int rank, int level) =>
        [(DpsTitleKey, CalculateDPS(rank, level))];

    public virtual float CalculateDPS(int rank, int level) => DamageOfOneUse(rank, level) / useTime;

    /// <summary>A member-wise copy of the record.</summary>
    public Weapon Copy() => (Weapon)MemberwiseClone();

    string IValidatable.GetId() => itemName;

    public new void ValidateObject(List<string> errors)
    {
        base.ValidateObject(errors);
        if (baseDamage <= 0)
            errors.Add("Weapon.baseDamage");
        if (useTime <= 0f)
            errors.Add("Weapon.useTime");
    }

    /// <summary>Growth factor times base damage times the training bonus; a weapon outside a template has no training.</summary>
    protected float DamageOfOneUse(int rank, int level)
    {
        var pattern = upgradePattern ?? throw new InvalidOperationException($"Weapon {itemName} has no upgrade pattern.");
        var factor = pattern.CalculateTotalUpgradeBonus(rank, level).damageUpgrade;
        var training = damageController?.PercentageIncrease ?? 0f;
        return factor * baseDamage * (1f + training);
    }
}
