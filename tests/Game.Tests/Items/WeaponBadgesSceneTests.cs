/*
 * Runs weapon badges through the real menu scene, from a level-up or a full backpack to the dot on
 * screen. The constructor prepares a save one level short of the revolver and then opens the menu;
 * Dispose closes it before the base clean-up. One test gains the level in another scene and
 * follows the badge from shop button to tile to click. The other fills the backpack and reads the
 * weapon view's upgrade nodes. Clicks and frames go through the MainMenuSceneTests helpers.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Notifications;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Items;

/// <summary>A weapon that a level-up away from the menu made buyable carries a badge in the menu until the player looks at it.</summary>
public sealed class WeaponBadgesSceneTests : ProgressWorld
{
    private const string Elsewhere = "Elsewhere";
    private const int RevolverLevel = 4;

    private readonly PlayerSave save;

    public WeaponBadgesSceneTests()
    {
        save = NewSave();
        // One level below the requirement, so that the test itself crosses the threshold. The save
        // is prepared before the menu opens.
        save.Level = RevolverLevel - 1;
        SceneManager.Register(Elsewhere, _ => { });
        MenuWorld.Open();
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    /// <summary>
    /// Leaves the menu, gains experience one point at a time so the level stops exactly at 4, then
    /// returns. The level-up therefore happens while another scene is loaded, and the badge has to
    /// appear on a menu that loads afterwards. The closing click dismisses what covers the menu on
    /// return.
    /// </summary>
    private void LevelUpAwayFromTheMenu()
    {
        SceneManager.LoadScene(Elsewhere);
        MainMenuSceneTests.Frame();
        while (save.Level < RevolverLevel)
            PlayerSaveController.AddFlatExperience(1);
        SceneManager.LoadScene(MainMenuScene.Name);
        MainMenuSceneTests.Frame();
        MainMenuSceneTests.Frame();
        MainMenuSceneTests.Click("CloseButton");
    }

    [Fact]
    public void TheShopAndTheWeaponTileShowTheBadgeUntilTheTileIsClicked()
    {
        LevelUpAwayFromTheMenu();
        var shopBadge = GameObject.Find("ShopButton")!.GetComponent<NotificationNode>()!;
        Assert.Equal(1, shopBadge.leafNotificationsCount);
        Assert.True(shopBadge.notificationDot!.GameObject.ActiveInHierarchy);

        MainMenuSceneTests.Click("ShopButton");
        var shop = EngineObject.FindFirstObjectByType<ShopController>()!;
        // Single also proves that exactly one tile is marked; a second new weapon at this level
        // would throw here.
        var revolver = shop.itemsPanelController!.LoadedItems.Single(t => t.GetComponent<WeaponUnlockedNotification>()!.IsLeafNotification);
        var badge = revolver.GetComponent<WeaponUnlockedNotification>()!;
        Assert.True(badge.notificationDot!.GameObject.ActiveInHierarchy);

        // Press and release are sent in separate frames at the tile's centre, so the click passes
        // through pointer input instead of a direct call to the tile.
        var centre = RectTransform.Of(revolver.GameObject).PixelRect.Center;
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, true));
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, false));

        Assert.False(badge.notificationDot.GameObject.ActiveInHierarchy);
        Assert.Equal(0, shopBadge.leafNotificationsCount);
        Assert.Empty(WeaponNotificationsController.Instance!.NewWeapons);
    }

    [Fact]
    public void TheWeaponViewMarksAnOwnedWeaponThatTheBackpacksMaterialsCanLevelUp()
    {
        MainMenuSceneTests.Click("CloseButton");
        var weapons = ItemCatalogues.Load().WeaponList;
        var pistol = weapons.shopWeapons.First(w => w.shopCategory == ShopCategory.Pistol);
        save.WeaponUnlock(pistol.GetId(), 10);
        var backpack = BackpackController.Instance!;
        // The most valuable material keeps the filling loop short. The loop ends only if that
        // value is above zero.
        var material = backpack.itemList.items.Where(p => p.itemType == ItemPieceData.ItemType.Material).MaxBy(p => p.Value)!;
        // Runs while the sum is less than or equal to the base experience, because the badge needs
        // strictly more than that amount. The backpack is filled before the shop opens, so the
        // view finds the materials on its first check.
        while (backpack.GetMaterialsToDisplay().Sum(p => p.Value) <= pistol.weaponData!.upgradePattern!.ExpForLevelByRank(1))
            backpack.AddItemIgnoringCapacity(material);

        MainMenuSceneTests.Click("ShopButton");

        var view = EngineObject.FindFirstObjectByType<ShopWeaponView>()!;
        Assert.Equal(pistol.GetId(), view.CurrentWeapon!.GetId());
        Assert.True(view.weaponUpgradeNotification!.levelUpNode!.notificationDot!.GameObject.ActiveInHierarchy);
        // Materials alone must not raise the rank-up node, which depends on the top level and a
        // schematic.
        Assert.False(view.weaponUpgradeNotification.upgradeNode!.IsLeafNotification);
    }
}
