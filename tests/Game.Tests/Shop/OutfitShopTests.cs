/*
 * Drives the outfit shop and the customisation panel through selecting, previewing, buying and
 * wearing outfits. The constructor builds one catalogue, one character and one shop frame, and all
 * of them work on the same save. Most tests open a category with Open, press a tile with Tap and
 * send a button click to the shop, which passes it on to the outfit list. Results are read from
 * the save, from the character's outfit objects in worn, and from the selected-item panel. Preview
 * and ownership are separate: a tap changes the character's look, and only buying or equipping
 * changes the save.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Outfits;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Shop;

public sealed class OutfitShopTests : ShopWorld
{
    /// <summary>
    /// These ids link the catalogue entries, the character's outfit objects, the shop tiles and the
    /// save's flags, so a new outfit needs an id not used here.
    /// </summary>
    private const int HeadDefault = 10;
    private const int Hat = 11;
    private const int Cap = 12;
    private const int Bag = 20;

    private readonly PlayerSave save;
    /// <summary>
    /// Hat is priced in gold without naming a currency, while Cap names gems, so the two cover both
    /// payment paths. Head is the one category given an explicit default.
    /// </summary>
    private readonly OutfitsList catalogue = new()
    {
        outfits =
        [
            new Outfit(HeadDefault, OutfitType.head) { price = 1 },
            new Outfit(Hat, OutfitType.head) { price = 100 },
            new Outfit(Cap, OutfitType.head) { price = 5, buyCurrencyType = CurrencyType.Premium },
            new Outfit(Bag, OutfitType.back) { price = 50 },
        ],
        defaultOutfits = [new OutfitTypeWithId(OutfitType.head, HeadDefault)],
    };
    /// <summary>
    /// Filled by Character with one object per catalogue outfit; an object's ActiveSelf tells
    /// whether the character shows that outfit.
    /// </summary>
    private readonly Dictionary<int, GameObject> worn = [];
    private readonly OutfitEquipper character;
    private readonly ShopController shop;
    private readonly OutfitsListController list;
    private readonly SelectedItemUI selected;
    private readonly MenuModelCameraAnimator camera;
    private readonly IapLinkWindowController gemOffer;

    public OutfitShopTests()
    {
        save = NewSave();
        // Runs before the character and the list receive the catalogue, so both start with the
        // finished defaults.
        catalogue.CompleteDefaults();
        // Must come before the list and the camera stage are wired, since both take the character
        // from this field.
        character = Character();
        shop = ShopFrame(out var root);
        list = root.AddComponent<OutfitsListController>();
        list.outfitsList = catalogue;
        list.outfitView = character;
        list.itemsPanelController = shop.itemsPanelController;
        // Each category brings its own camera mode; the tests expect Face for head and Back for
        // back when the category opens.
        list.iconCategories =
        [
            new OutfitsListController.CategoryIcon { category = OutfitType.head, camMode = MenuModelCamMode.Face },
            new OutfitsListController.CategoryIcon { category = OutfitType.back, camMode = MenuModelCamMode.Back },
        ];
        var stage = new GameObject("Stage");
        var models = stage.AddComponent<MenuModelsController>();
        models.charactersContainer = character.Transform;
        camera = new GameObject("Camera", stage.Transform).AddComponent<MenuModelCameraAnimator>();
        models.cameraControl = camera;
        list.rotableModelsController = models;
        selected = Panel(root.Transform, shop);
        list.outfitUI = selected;
        shop.outfitItemList = list;
        // Switched on only after the shop, list, panel and camera refer to each other, so nothing
        // starts up with a missing link.
        root.SetActive(true);
        gemOffer = GemOfferWindow();
    }

    [Fact]
    public void TappingTheSameOutfitTwice_ClearsTheSelectionButKeepsThePreview_AndAThirdTapShowsItAgain()
    {
        Open(OutfitType.head);

        Tap(Hat);
        Assert.True(worn[Hat].ActiveSelf);
        Assert.True(selected.buttonBuy!.ActiveSelf);
        Assert.Equal("100", selected.costText!.Text);
        Tap(Hat);
        // The second tap drops the selection, but the hat stays on the character, so selection and
        // preview have to be tracked apart.
        Assert.Null(list.LastSelectedOutfit);
        Assert.True(worn[Hat].ActiveSelf);
        // The panel is hidden by hand so that the third tap has to show it again, not merely leave
        // it open.
        selected.HidePanel();
        Tap(Hat);

        Assert.True(selected.selectedItemPanel!.ActiveSelf);
        Assert.Equal(Hat, list.LastSelectedOutfit!.id);
        // Three taps have changed only the preview; nothing was saved as equipped.
        Assert.False(save.EquippedOutfits.GetBoolAtId(Hat));
    }

    [Fact]
    public void LeavingTheList_PutsTheSavedOutfitsBack_HidesThePanel_AndResetsTheCamera()
    {
        Open(OutfitType.head);
        Assert.Equal(MenuModelCamMode.Face, camera.CurrentCameraMode);
        Tap(Cap);
        Assert.True(worn[Cap].ActiveSelf);

        list.OnActivityChange(false);

        // ActiveSelf is read because the character itself is switched off here, which would make
        // every outfit look inactive in the hierarchy. The saved look is the head default, as Cap
        // was only previewed.
        Assert.Equal((false, true), (worn[Cap].ActiveSelf, worn[HeadDefault].ActiveSelf));
        Assert.False(selected.selectedItemPanel!.ActiveSelf);
        Assert.Equal(MenuModelCamMode.Normal, camera.CurrentCameraMode);
        Assert.False(character.GameObject.ActiveSelf);
    }

    [Fact]
    public void AGoldOutfitCoveredWithGems_IsBookedAsClothesBasicAtTheFullPrice_AndEndsWorn()
    {
        // 40 gold against a price of 100 leaves 60 to be covered with gems, so the click opens the
        // offer and does not buy directly.
        save.GiveCurrency(40, CurrencyType.Basic, false);
        Open(OutfitType.head);
        Tap(Hat);

        shop.OnButtonClick(ClickedButtonType.buy);
        Assert.True(gemOffer.IsOfferPending);
        gemOffer.OnBuyCurrencyBasicButton();
        // The purchase resumes after the offer's answer, which may take some frames, so the test
        // waits for the ownership flag.
        Until(() => save.PurchasedOutfits.GetBoolAtId(Hat), "the purchase");

        // The spending entry carries the whole 100 under clothes, not just the 40 the player held
        // before the offer.
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.clothesBasic && s.Amount == 100);
        Assert.Contains("Outfits Basic 0 100", ShopAnalytics.Events);
        Assert.True(save.EquippedOutfits.GetBoolAtId(Hat));
        Assert.True(selected.buttonUnequip!.ActiveSelf);
    }

    [Fact]
    public void AShortGemBalance_OpensTheStoreWindow_AndChangesNothing()
    {
        // Spends every gem, so even Cap's price of 5 cannot be paid.
        save.TryPayCurrencyPremium(save.CurrencyPremium);
        Open(OutfitType.head);
        Tap(Cap);

        shop.OnButtonClick(ClickedButtonType.buy);
        Tick();

        Assert.True(gemOffer.GameObject.ActiveSelf);
        Assert.False(save.PurchasedOutfits.GetBoolAtId(Cap));
        // No event is recorded for a failed purchase, so analytics must be written only after the
        // payment succeeds.
        Assert.Empty(ShopAnalytics.Events);
    }

    [Fact]
    public void EquipAndUnequip_AreSaved_AndTheCategoryOpensOnTheWornOutfit()
    {
        // Ownership is set directly in the save, so the tap offers equip instead of buy.
        save.PurchasedOutfits.SetBoolAtId(Bag, true);
        Open(OutfitType.back);
        Assert.Equal((MenuModelCamMode.Back, "Backpack"), (camera.CurrentCameraMode, list.GetCategoryName((int)OutfitType.back)));
        Tap(Bag);
        Assert.True(selected.buttonEquip!.ActiveSelf);

        shop.OnButtonClick(ClickedButtonType.equip);
        Assert.True(save.EquippedOutfits.GetBoolAtId(Bag));
        // Open passes -1 and names no outfit, so the selection of Bag can only come from the saved
        // worn outfit.
        Open(OutfitType.back);
        Assert.Equal(Bag, shop.GetSelectedItemId());
        shop.OnButtonClick(ClickedButtonType.unequip);

        Assert.False(save.EquippedOutfits.GetBoolAtId(Bag));
        Assert.True(selected.buttonEquip.ActiveSelf);
        Assert.Equal("Outfits", list.GetCategoryName((int)OutfitType.head));
    }

    [Fact]
    public void TheShopListsEveryOutfitButTheDefault_TheCustomisationPanelOnlyOwnedOnes()
    {
        save.PurchasedOutfits.SetBoolAtId(Cap, true);
        // The default is marked as owned too, which shows that both lists leave it out for being
        // the default and not for lacking ownership.
        save.PurchasedOutfits.SetBoolAtId(HeadDefault, true);
        Open(OutfitType.head);
        var panel = Customization();

        Assert.Equal([Hat, Cap], shop.itemsPanelController!.LoadedItems.Select(t => t.ItemId));
        // No Show method has been called yet, so the panel loads the head category by itself when
        // it is switched on.
        Assert.Equal([Cap], panel.LoadedOutfits.Select(t => t.ItemId));
        panel.ShowOutfitsBackpack();
        // Bag was never bought, and the panel has no tile for an outfit that is not owned.
        Assert.Empty(panel.LoadedOutfits);
    }

    [Fact]
    public void TheCustomisationPanel_ShowsTheErrorBoxForAShortBalance_AndBuysWhenItIsEnough()
    {
        var panel = Customization();
        var box = new GameObject("Box").AddComponent<MessageBoxPanel>();
        box.errorMessageHolder = box.GameObject.AddComponent<RichText>();
        panel.messageBoxPanel = box;
        var shortOfGold = 0;
        panel.OnNotEnoughCurrencyBasicEvent.AddListener(() => shortOfGold++);
        // The panel has tiles only for owned outfits, so Hat is owned just long enough to be
        // selected. The flag is then cleared to make the purchase a real one.
        save.PurchasedOutfits.SetBoolAtId(Hat, true);
        panel.ShowOutfitsHead();
        panel.OnOutfitIconClicked(Hat);
        save.PurchasedOutfits.SetBoolAtId(Hat, false);
        save.TryPayCurrencyBasic(save.CurrencyBasic);

        panel.BuySelectedOutfit();
        Assert.Equal(("You don't have enough coins!", 1), (box.errorMessageHolder.Text, shortOfGold));
        Assert.False(save.PurchasedOutfits.GetBoolAtId(Hat));
        // A short balance here ends in the message box and the event; unlike the shop, the panel
        // does not open the gem offer.
        Assert.False(gemOffer.GameObject.ActiveSelf);

        // Exactly the price, so the purchase must succeed when the balance ends at zero. No frame
        // is ticked, so buying and wearing are finished when the call returns.
        save.GiveCurrency(100, CurrencyType.Basic, false);
        panel.BuySelectedOutfit();
        Assert.True(save.EquippedOutfits.GetBoolAtId(Hat));
        Assert.Contains(save.CurrencySpent, s => s.SpendingType == PlayerSave.SpendingType.clothesBasic && s.Amount == 100);
    }

    [Fact]
    public void ThePanelShowsTheOutfitsCurrency_AndTheLevelItNeeds()
    {
        selected.DisplayOutfit(catalogue.GetOutfit(Cap)!, ItemStatus.NotOwned);
        // Cap costs 5 gems, so the gem icon replaces the gold one beside the price.
        Assert.Equal((false, true, "5"), (selected.currencyIconBasic!.ActiveSelf, selected.currencyIconPremium!.ActiveSelf, selected.costText!.Text));

        selected.DisplayItemLevelTooLow(12);
        Assert.Equal("min lvl 12", selected.insufficientLevelText!.Text);
        // A level that is too low takes the buy button away, so the price shown before cannot be
        // paid.
        Assert.False(selected.buttonBuy!.ActiveSelf);
    }

    [Fact]
    public void TheBackpackCategory_TurnsTheModelOverOneSecond_AndATouchStopsTheTurn()
    {
        var rotation = new GameObject("Rotation").AddComponent<CustomizationModelRotation>();
        rotation.modelAvatar = character.Transform;
        rotation.OnShowOutfitsInCustomization((int)OutfitType.back);
        // Ten ticks of 0.05 are half a second, about half of the 45 degree turn, and the range
        // leaves room for easing. The 12 ticks below bring it to 1.1 seconds, past the end.
        Tick(10, 0.05f);
        var halfWay = Yaw(character.Transform);
        Tick(12, 0.05f);

        Assert.InRange(halfWay, 15f, 30f);
        Assert.Equal(45f, Yaw(character.Transform), 1f);
        Assert.False(rotation.IsRotating);

        // Starts a turn back to 0 and stops it after a quarter of a second. Ten more ticks must
        // then leave the angle alone, where a running turn would have moved on.
        rotation.ChangeTargetRotation(0f);
        Tick(5, 0.05f);
        rotation.CancelAutoRotation(10f);
        var stopped = Yaw(character.Transform);
        Tick(10, 0.05f);
        Assert.Equal(stopped, Yaw(character.Transform), 0.01f);
        rotation.OnOutfitsActivityChanged(false);
        // Leaving the outfits puts the model straight back to 0, without a tick.
        Assert.Equal(0f, Yaw(character.Transform), 0.01f);
    }

    /// <summary>
    /// Turns the forward axis by the rotation and measures its angle on the ground plane, in
    /// degrees from -180 to 180. A 45 degree turn gives equal X and Z, and so 45.
    /// </summary>
    private static float Yaw(Transform transform)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, transform.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    private void Open(OutfitType type)
    {
        // The -1 matches no outfit id, so the view chooses the selection itself; the tick lets the
        // view settle before tiles are tapped.
        shop.OpenShopView(MenuViewDescriptor.ShopOutfitsView, (int)type, -1);
        Tick();
    }

    /// <summary>
    /// Goes through the tile, as a player would, so the outfit's category must be open or there is
    /// no tile to press.
    /// </summary>
    private void Tap(int id) => shop.itemsPanelController!.GetItemDisplayPanel(id)!.ButtonClick();

    private CustomizationPanel Customization()
    {
        var root = new GameObject("Customization");
        // The object stays off while its fields are set, because the panel loads its tiles as soon
        // as it is switched on.
        root.SetActive(false);
        Panel(root.Transform, shop).Transform.SetParent(root.Transform);
        var panel = root.AddComponent<CustomizationPanel>();
        root.AddComponent<SelectedItemUI>();
        panel.outfitsController = catalogue;
        panel.outfitEquipper = character;
        panel.singleOutfitPanel = ShopTileTemplate;
        panel.outfitsContainer = new GameObject("Tiles", root.Transform);
        root.SetActive(true);
        return panel;
    }

    private OutfitEquipper Character()
    {
        var root = new GameObject("Character");
        root.SetActive(false);
        var equipper = root.AddComponent<OutfitEquipper>();
        equipper.outfitsController = catalogue;
        foreach (var outfit in catalogue.outfits)
        {
            var item = new GameObject("Outfit" + outfit.id, root.Transform);
            item.AddComponent<OutfitObject>().Id = outfit.id;
            // Only the head default starts visible, which is the look a new save should give.
            item.SetActive(outfit.id == HeadDefault);
            worn[outfit.id] = item;
        }
        root.SetActive(true);
        return equipper;
    }

    private static SelectedItemUI Panel(Transform parent, ShopController shop)
    {
        var root = new GameObject("Selected", parent);
        var panel = root.AddComponent<SelectedItemUI>();
        // The panel object is also the object that holds the component, so hiding the panel
        // switches off the component's own object.
        panel.selectedItemPanel = root;
        panel.shopController = shop;
        panel.buttonBuy = new GameObject("Buy", root.Transform);
        panel.buttonEquip = new GameObject("Equip", root.Transform);
        panel.buttonUnequip = new GameObject("Unequip", root.Transform);
        panel.equippedText = new GameObject("Equipped", root.Transform);
        panel.pricePanel = new GameObject("Price", root.Transform);
        // The price text sits on the price panel and the level text on the level button, so each
        // text shows and hides with its holder.
        panel.costText = panel.pricePanel.AddComponent<RichText>();
        panel.currencyIconBasic = new GameObject("Gold", root.Transform);
        panel.currencyIconPremium = new GameObject("Gems", root.Transform);
        panel.buttonLevelRequired = new GameObject("Level", root.Transform);
        panel.insufficientLevelText = panel.buttonLevelRequired.AddComponent<RichText>();
        return panel;
    }
}
