namespace Hollowtown.Game.Items;

/// <summary>A weapon that fires magazines of bullets along a ray.</summary>
public sealed class Firearm : Weapon, IValidatable
{
    public int bulletsPerMag = 8;
    public float reloadTime = 1f;
    public float bulletsRange = 32f;

    /// <summary>One magazine's damage over the time to fire it and reload.</summary>
    public override float CalculateDPS(int rank, int level) =>
        DamageOfOneUse(rank, level) * bulletsPerMag / (useTime * bulletsPerMag + reloadTime);

    string IValidatable.GetId() => itemName;

    public new void ValidateObject(List<string> errors)
    {
        base.ValidateObject(errors);
        if (bulletsPerMag <= 0)
            errors.Add("Firearm.bulletsPerMag");
        if (reloadTime <= 0f)
            errors.Add("Firearm.reloadTime");
        if (bulletsRange <= 0f)
            errors.Add("Firearm.bulletsRange");
    }
}
