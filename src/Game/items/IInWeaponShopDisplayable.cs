namespace Hollowtown.Game.Items;

/// <summary>What the weapon stats list shows: pairs of a title key and a value.</summary>
public interface IInWeaponShopDisplayable
{
    List<(string titleKey, float value)> GetStatTitlesAndValues(int rank, int level);
}
