namespace Hollowtown.Game.Items.Upgrades;

/// <summary>The shop's weapon view, shown again after a weapon grew.</summary>
public interface IWeaponDisplayRefresh
{
    void UpdateWeaponDisplay();
}
