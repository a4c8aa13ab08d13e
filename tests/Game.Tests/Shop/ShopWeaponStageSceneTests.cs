/*
 * Opens the shop in the real menu scene and checks the stage on which a weapon is shown. One test
 * compares the rows of statistics with what the weapon itself reports; the other drags the pointer
 * over the stage and measures the turn from the rotations before and after. The save is made
 * before the menu opens, and the menu is closed before the base class clears up.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Shop;

/// <summary>The menu's shop as the game builds it: the shown weapon's statistics and its turn under the player's finger.</summary>
public sealed class ShopWeaponStageSceneTests : ProgressWorld
{
    public ShopWeaponStageSceneTests()
    {
        NewSave();
        MenuWorld.Open();
        MainMenuSceneTests.Click("CloseButton");
        MainMenuSceneTests.Click("ShopButton");
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    [Fact]
    public void TheWeaponViewListsTheShownWeaponsStatisticsInRowsAndHidesTheRowsLeft()
    {
        var view = EngineObject.FindFirstObjectByType<ShopWeaponView>()!;
        var weapon = view.CurrentWeapon!.weaponData!;
        // Single throws unless the weapon gives exactly one statistic, which is why only the first
        // row is expected to be filled.
        var (key, value) = weapon.GetStatTitlesAndValues(1, 1).Single();

        var rows = view.statsView!.statEntries;
        Assert.True(rows[0].statTitle.Transform.Parent!.GameObject.ActiveInHierarchy);
        Assert.Equal(LocalizationController.Instance.GetStringValue(key), rows[0].statTitle.Text);
        // Two empty texts would also be equal, so the title is checked for content as well.
        Assert.NotEmpty(rows[0].statTitle.Text);
        Assert.Equal(StatsView.CreateStringToDisplayFromFloat(value), rows[0].statValue.Text);
        // ActiveSelf is read here because each spare row must itself be switched off, not merely
        // lie under a hidden parent.
        Assert.All(rows.Skip(1), row => Assert.False(row.statTitle.Transform.Parent!.GameObject.ActiveSelf));
    }

    [Fact]
    public void DraggingOverTheStageTurnsTheShownWeaponByOneDegreeAPixel_AndTheOutfitsTurnTheCharacterInstead()
    {
        var models = EngineObject.FindFirstObjectByType<MenuModelsController>()!;
        var weapon = models.GetWeaponObject(models.weaponLastDisplayed)!;
        // Quaternion is a struct, so this keeps the rotation from before the drag while the weapon
        // turns on.
        var before = weapon.Transform.Rotation;
        var from = RectTransform.Of(GameObject.Find("WeaponTurnPanel")!).PixelRect.Center;

        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, from, true));
        // Each frame moves the pointer 20 pixels, to 80 in all, and the release comes at the last
        // point without a further move. Three reported moves of 20 pixels make the 60 degrees
        // expected below.
        for (var i = 1; i <= 4; i++)
            MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, from + new Vector2(i * 20f, 0f), true));
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, from + new Vector2(80f, 0f), false));

        // The dot product of two unit quaternions is the cosine of half the angle between them.
        // Abs is needed because q and -q are the same rotation, and Clamp keeps a rounding error
        // just above 1 from making Acos return NaN. A turn of 60 degrees gives 0.866, whose arc
        // cosine is 30 degrees, doubled to 60.
        var turned = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, weapon.Transform.Rotation)), 0f, 1f)) * 2f * Mathf.Rad2Deg;
        // the drag area reports three of the four moves, one frame passing while it takes up the finger; the weapon also
        // turns on its own by a degree a second
        Assert.InRange(turned, 59f, 61f);

        MainMenuSceneTests.Click("TabOutfits");
        Assert.Null(GameObject.Find("WeaponTurnPanel"));
        Assert.NotNull(GameObject.Find("AvatarPanel"));
    }
}
