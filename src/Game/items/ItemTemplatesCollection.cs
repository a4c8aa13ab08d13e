using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items;

/// <summary>Creates weapon objects by item id from the catalogue's templates.</summary>
public sealed class ItemTemplatesCollection : SceneSingleton<ItemTemplatesCollection>
{
    public WeaponList weaponList = new("", []);

    public int BaseWeaponId => weaponList.GetBaseWeaponId();

    /// <summary>A new object of the weapon with that id at this object's position; none when no weapon has it.</summary>
    public GameObject? InstantiateItemObj(int id)
    {
        var shopWeapon = weaponList.FindByID(id);
        return shopWeapon is null ? null : GameObject.Instantiate(shopWeapon.weaponObject, Transform.Position, Quaternion.Identity);
    }

    public Item? GetItemData(int id) => weaponList.FindByID(id)?.weaponData;
}
