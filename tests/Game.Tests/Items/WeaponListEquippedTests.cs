/*
 * Checks that a weapon list looks up the equipped weapon in the current save at the time of the
 * call. The same static catalogue first answers -1, then 101 once a new save has unlocked and
 * equipped that pistol, so no earlier answer may be cached.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponListEquippedTests : ProgressWorld
{
    private static readonly WeaponList catalogue = new("T1",
    [
        new ShopWeapon("T1", new Melee { ItemId = 1, itemType = UsableItemTypes.melee2Hand }),
        new ShopWeapon("T2", new Firearm { ItemId = 101, itemType = UsableItemTypes.pistol }),
    ]);

    [Fact]
    public void GetEquippedItemOfType_ReadsTheCurrentRecord()
    {
        Assert.Equal(-1, catalogue.GetEquippedItemOfType(UsableItemTypes.pistol));
        var save = NewSave();
        save.WeaponUnlock(101, 0);
        save.WeaponEquip(101, true);
        Assert.Equal(101, catalogue.GetEquippedItemOfType(UsableItemTypes.pistol));
        Assert.Equal(101, catalogue.GetEquippedItemOfType(ShopCategory.Pistol));
        Assert.Equal(-1, catalogue.GetEquippedItemOfType(ShopCategory.Rifle));
    }
}
