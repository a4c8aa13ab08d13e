/*
 * Checks the scene component that turns a weapon id into a template instance or its data, and the
 * weapon list's builder of showcase models. Both work on one list of two weapons made in the
 * constructor, whose templates are registered under the names the list refers to.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Tests.Items;

public sealed class ItemTemplatesCollectionTests : WorldTest
{
    private readonly WeaponList weaponList;

    public ItemTemplatesCollectionTests()
    {
        // Each template just names its root, so an object's name tells which template built it.
        Templates.Register("Weapon_Bat", root => root.Name = "Bat");
        Templates.Register("Weapon_Pistol", root => root.Name = "Pistol");
        weaponList = new WeaponList("Weapon_Bat",
        [
            new ShopWeapon("Weapon_Bat", new Melee { ItemId = 1, itemType = UsableItemTypes.melee2Hand }) { modelShopRotateOffset = new Vector3(0f, 90f, 0f) },
            new ShopWeapon("Weapon_Pistol", new Firearm { ItemId = 101, itemType = UsableItemTypes.pistol }),
        ]);
    }

    [Fact]
    public void InstantiateItemObj_CreatesTheTemplateOfTheIdAtTheCollection()
    {
        var collection = new GameObject("Items").AddComponent<ItemTemplatesCollection>();
        collection.weaponList = weaponList;
        collection.Transform.Position = new Vector3(3f, 0f, 4f);

        var pistol = collection.InstantiateItemObj(101)!;
        Assert.Equal("Pistol", pistol.Name);
        Assert.Equal(new Vector3(3f, 0f, 4f), pistol.Transform.Position);
        Assert.Null(collection.InstantiateItemObj(7));
        Assert.IsType<Firearm>(collection.GetItemData(101));
        Assert.Null(collection.GetItemData(7));
        // The base weapon is given to the list by name; Weapon_Bat resolves to the entry with id
        // 1.
        Assert.Equal(1, collection.BaseWeaponId);
        Assert.Same(collection, ItemTemplatesCollection.Instance);
    }

    [Fact]
    public void ASecondCollectionDestroysItself()
    {
        var first = new GameObject("Items").AddComponent<ItemTemplatesCollection>();
        var second = new GameObject("Copy").AddComponent<ItemTemplatesCollection>();
        // Destruction takes effect in the step, so the duplicate is checked after it.
        Tick();
        Assert.False(second.GameObject.Alive());
        Assert.Same(first, ItemTemplatesCollection.Instance);
    }

    [Fact]
    public void CreateAllShopWeaponsObjectsWithId_TurnsEachShowcaseModel()
    {
        var objects = weaponList.CreateAllShopWeaponsObjectsWithId();
        Assert.Equal([1, 101], objects.Keys);
        // The bat's offset turns it by 90 degrees about Y, compared to three decimals.
        Assert.Equal(90f, objects[1].Transform.LocalEulerAngles.Y, 3);
        Assert.Equal("Pistol", objects[101].Name);
    }
}
