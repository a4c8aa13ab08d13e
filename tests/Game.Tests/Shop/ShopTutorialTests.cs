/*
 * Drives the shop step of the tutorial, which waits first for a click on the weapon's tile and
 * then for one on the buy button. The constructor wires a small shop of two tiles and a button by
 * hand and counts the completions. Each wait begins with its own call of StartElement, and the
 * tests read the counter after each click.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Tutorial;

namespace Hollowtown.Game.Tests.Shop;

public sealed class ShopTutorialTests : ShopWorld
{
    private const string TileTemplate = "TutorialTile";
    private readonly ItemsPanelController tiles;
    private readonly Button buy;
    private readonly ShopTutorialCallbacksController step;
    private int completions;

    public ShopTutorialTests()
    {
        // The template is registered under the name given to IconPanel before ShowItemIcons needs
        // it for the tiles.
        Templates.Register(TileTemplate, root => root.AddComponent<ItemDisplayPanel>());
        var root = new GameObject("Shop");
        tiles = root.AddComponent<ItemsPanelController>();
        tiles.IconPanel = TileTemplate;
        tiles.ShowItemIcons([new ShopWeapon("Pistol", new Firearm { ItemId = 101 }), new ShopWeapon("Revolver", new Firearm { ItemId = 102 })]);
        buy = new GameObject("Buy", root.Transform).AddComponent<Button>();
        step = root.AddComponent<ShopTutorialCallbacksController>();
        step.itemsPanelController = tiles;
        step.buyWeaponButton = buy;
        step.OnTutorialElementCompleted += () => completions++;
    }

    [Fact]
    public void AnOwnedWeapon_CompletesTheStepAtOnce_AndBindsNothing()
    {
        // Weapon 102 is the one the tutorial wants sold, so owning it leaves StartElement nothing
        // to wait for.
        NewSave().WeaponUnlock(102, 0);

        step.StartElement();
        tiles.GetItemDisplayPanel(102)!.ButtonClick();
        buy.OnPointerClick(new PointerEventData(0));

        // The one completion comes from StartElement; the clicks on the tile and the button must
        // not add to it.
        Assert.Equal(1, completions);
        Assert.Same(tiles.GetItemDisplayPanel(102)!.GameObject.Transform, step.holePosition!.GameObject.Transform);
    }

    [Fact]
    public void TheTileOfTheTutorialWeapon_ThenTheBuyButton_CompleteOnceEach()
    {
        NewSave();
        step.StartElement();
        // Weapon 101 is not the tutorial's, so its tile must not move the step on.
        tiles.GetItemDisplayPanel(101)!.ButtonClick();
        Assert.Equal(0, completions);

        tiles.GetItemDisplayPanel(102)!.ButtonClick();
        Assert.Equal(1, completions);
        step.StartElement();
        buy.OnPointerClick(new PointerEventData(0));
        // The second click must find the step finished: one completion for the tile and one for
        // the button make 2.
        buy.OnPointerClick(new PointerEventData(0));

        Assert.Equal(2, completions);
        Assert.False(step.IsStarted);
    }
}
