/*
 * Buys a weapon and its ammunition with the pointer in the menu scene and compares the player's
 * save in memory with the one on disk after each purchase. The constructor gives gold, opens the
 * menu, has the file controller write its first data and clicks through to the shop. From then on
 * the test asks for no save itself, so whatever the file holds beyond the first data was written
 * by the purchase.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Core;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>What the player buys in the menu's shop is in the save file at once, before any other save.</summary>
public sealed class PurchaseSaveSceneTests : ProgressWorld
{
    private const int Pistol = 101;

    private readonly PlayerSave save;
    private readonly PlayerSaveToFileController files;

    public PurchaseSaveSceneTests()
    {
        save = NewSave();
        // The purchases are paid from this gold, so it has to be there before the buy buttons are
        // clicked.
        save.GiveCurrency(5000, CurrencyType.Basic, false);
        MenuWorld.Open();
        files = new GameObject("Saves").AddComponent<PlayerSaveToFileController>();
        files.InitFirstSaveData();
        MainMenuSceneTests.Click("CloseButton");
        MainMenuSceneTests.Click("ShopButton");
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    /// <summary>
    /// Loads the file anew on each read, with the key parts held by the save in memory, so two
    /// reads around a click can differ.
    /// </summary>
    private PlayerSave Stored => files.LoadFromFile(save.KeyPart, save.IVPart)!;

    private static void ClickOn(GameObject target)
    {
        // Press and release go to the same point in separate frames, and a last frame runs with
        // the pointer already up.
        var centre = RectTransform.Of(target).PixelRect.Center;
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, true));
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, false));
        MainMenuSceneTests.Frame();
    }

    [Fact]
    public void AWeaponAndItsAmmunitionAreInTheSaveFileAsSoonAsTheyAreBought()
    {
        var tile = EngineObject.FindObjectsByType<ItemDisplayPanel>().First(t => t.ItemId == Pistol);
        ClickOn(tile.GameObject);
        MainMenuSceneTests.Click("BuyWeaponButton");
        Assert.True(save.IsWeaponUnlocked(Pistol));
        Assert.True(Stored.IsWeaponUnlocked(Pistol));
        Assert.Equal(save.CurrencyBasic, Stored.CurrencyBasic);

        // The count is taken after the weapon is bought, so only the rounds added by the
        // ammunition button can raise it.
        var rounds = save.GetWeaponUnlockedById(Pistol)!.Ammo;
        MainMenuSceneTests.Click("BuyAmmoButton");
        Assert.True(save.GetWeaponUnlockedById(Pistol)!.Ammo > rounds);
        Assert.Equal(save.GetWeaponUnlockedById(Pistol)!.Ammo, Stored.GetWeaponUnlockedById(Pistol)!.Ammo);
    }
}
