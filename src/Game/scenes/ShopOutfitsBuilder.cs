using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Player;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Outfits;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the shop's outfit list on the menu character, the stage picture it is seen in, the character's turn by drag
/// and by category, and the shown weapon's turn by drag.
/// </summary>
internal static class ShopOutfitsBuilder
{
    // the stage's shape, as large as the room between the cards and the details allows, below the currency row
    private const float PictureWidth = 355f;
    private const float PictureHeight = 500f;

    public static OutfitsListController Build(GameObject panel, Transform area, SelectedItemUI selected, MainMenuManager? menu)
    {
        var models = menu?.modelController;
        var list = panel.AddComponent<OutfitsListController>();
        list.outfitsList = OutfitsList.Load();
        list.outfitUI = selected;
        list.rotableModelsController = models;
        list.outfitView = models?.modelsList.FirstOrDefault()?.GetComponent<OutfitEquipper>();
        list.iconCategories =
        [
            Category(OutfitType.head, MenuModelCamMode.Face),
            Category(OutfitType.top, MenuModelCamMode.Normal),
            Category(OutfitType.back, MenuModelCamMode.Back),
            Category(OutfitType.trousers, MenuModelCamMode.Normal),
            Category(OutfitType.shoes, MenuModelCamMode.Normal),
        ];
        list.avatarPanel = StagePicture(area, models, menu, list);
        return list;
    }

    /// <summary>Named type tabs over the outfit tiles, shown while the outfit list is; they stand in for icon buttons.</summary>
    public static GameObject TypeTabs(Transform area, ShopController shop)
    {
        var row = UiBuilder.Element("OutfitTypeTabs", area, new Vector2(0f, 0f), new Vector2(150f, 210f), new Vector2(115f, 445f));
        var keys = new[] { "Shop_Head", "Shop_Top", "Backpack", "Shop_Trousers", "Shop_Shoes" };
        for (var i = 0; i < keys.Length; i++)
        {
            var type = i;
            var tab = UiBuilder.Button("Tab" + (OutfitType)type, row.Transform, new Vector2(0.5f, 0f), new Vector2(150f, 38f), new Vector2(0f, 19f + i * 42f), keys[i], MenuWidgets.ButtonColor);
            tab.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
            tab.OnClick += () => shop.OnCategorySelection(type);
        }
        row.SetActive(false);
        return row;
    }

    private static OutfitsListController.CategoryIcon Category(OutfitType type, MenuModelCamMode mode) =>
        new() { category = type, camMode = mode };

    /// <summary>
    /// The stage camera's picture behind the shop's panels, showing the weapon or the character; a drag over it turns
    /// the character while the outfits are shown and the weapon otherwise.
    /// </summary>
    private static GameObject StagePicture(Transform area, MenuModelsController? models, MainMenuManager? menu, OutfitsListController list)
    {
        var picture = UiBuilder.Panel("ShopStage", area, new Vector2(0.5f, 0.5f), new Vector2(PictureWidth, PictureHeight), Color.Clear, new Vector2(-38f, 90f));
        picture.raycastTarget = false;
        picture.Transform.SetAsFirstSibling();
        if (models?.cameraForModels?.targetTexture is { } texture)
        {
            picture.sprite = Sprite.Of(texture, "ShopStage");
            picture.color = Color.White;
        }
        var surface = UiBuilder.Fullscreen("AvatarPanel", picture.Transform, Color.Clear);
        var drag = surface.GameObject.AddComponent<AvatarRotation>();
        drag.mainMenuManager = menu;
        var turn = picture.GameObject.AddComponent<CustomizationModelRotation>();
        turn.outfitsListController = list;
        turn.avatarRotation = drag;
        turn.modelAvatar = models?.charactersContainer;
        surface.GameObject.SetActive(false);
        var weaponSurface = UiBuilder.Fullscreen("WeaponTurnPanel", picture.Transform, Color.Clear);
        var weaponTurn = weaponSurface.GameObject.AddComponent<RotateWeaponController>();
        weaponTurn.touch = weaponSurface.GameObject.AddComponent<TouchField>();
        weaponTurn.rotableModelsController = models;
        list.OnActivityChanged += outfitsShown => weaponSurface.GameObject.SetActive(!outfitsShown);
        return surface.GameObject;
    }
}
