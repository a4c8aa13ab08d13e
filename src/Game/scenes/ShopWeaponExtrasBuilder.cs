/*
 * Adds the skin row and the dismantle controls to the shop's weapon view at run time and stores
 * the created widgets in the view's fields. Build is the entry point: it fills the card with the
 * skin row and the dismantle button, then creates the dismantle window under the wider area.
 * Clicks go to handlers on the view, except closing the dismantle window, which is handled here.
 * The view has to exist first, because its methods are subscribed and its fields assigned along
 * the way.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the weapon view's skin row, its dismantle or sell button and the dismantle window it opens.</summary>
internal static class ShopWeaponExtrasBuilder
{
    private static readonly Color green = new(0.2f, 0.45f, 0.25f);

    public static void Build(Transform area, Transform card, ShopWeaponView view, WeaponList weapons)
    {
        SkinRow(card, view);
        var dismantle = UiBuilder.Button("DismantleButton", card, new Vector2(0f, 1f), new Vector2(150f, 44f), new Vector2(85f, -30f), "Shop_Sell", MenuWidgets.ButtonColor);
        dismantle.OnClick += view.OnDismantleActivePanel;
        view.weaponDismantleButton = dismantle;
        // The button is created with the sell caption. The view also gets the text component
        // itself, so it can change the wording without searching for it. Inactive children are
        // included in the search, so a hidden label is found too.
        view.dismantleButtonText = dismantle.GetComponentInChildren<RichText>(includeInactive: true);
        view.weaponDismantleController = DismantleWindow(area, view, weapons);
    }

    /// <summary>
    /// Lays the row out from both ends of its 420 width. From the left, the previous button covers
    /// 9 to 59, the icon 67 to 131 and the next button 139 to 189. The action area on the right
    /// covers 220 to 410. Widening one piece means moving its neighbours.
    /// </summary>
    private static void SkinRow(Transform card, ShopWeaponView view)
    {
        var row = UiBuilder.Panel("SkinsPanel", card, new Vector2(0.5f, 1f), new Vector2(420f, 110f), UiBuilder.PanelColor, new Vector2(0f, 65f));
        UiBuilder.LocalizedLabel("Title", UiBuilder.Element("Title", row.Transform, new Vector2(0.5f, 1f), new Vector2(400f, 30f), new Vector2(0f, -18f)).Transform,
            "Shop_Skins", 20f, TextAnchor.MiddleCenter, MenuWidgets.Muted);
        UiBuilder.Button("PreviousSkinButton", row.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(34f, -10f), "", MenuWidgets.ButtonColor).OnClick += view.OnPreviouSkinButton;
        UiBuilder.Button("NextSkinButton", row.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(164f, -10f), "", MenuWidgets.ButtonColor).OnClick += view.OnNextSkinButton;
        // Arrow finds each button by its object name, so these calls must follow the creation of
        // the buttons and repeat the same names.
        Arrow(row.Transform, "PreviousSkinButton", "<");
        Arrow(row.Transform, "NextSkinButton", ">");
        view.currentSkinIcon = UiBuilder.Panel("SkinIcon", row.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 50f), Color.White, new Vector2(99f, -10f));
        view.currentSkinIcon.raycastTarget = false;

        var buy = UiBuilder.Panel("BuySkinButton", row.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 56f), UiBuilder.Blood, new Vector2(-105f, -10f));
        buy.GameObject.AddComponent<Button>().OnClick += view.OnBuySkinButton;
        // The cost component sits on the same object as the Button. The view keeps this component
        // rather than the Button, and reaches the currency icon and the price label through it.
        // The price gets no text here.
        var cost = buy.GameObject.AddComponent<ButtonWithCost>();
        cost.icon = StoreWindowBuilder.CurrencyIcon(buy.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 22f, Color.White, round: true);
        cost.price = UiBuilder.Label("Cost", buy.Transform, 26f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        view.skinBuyButton = cost;
        var equip = UiBuilder.Button("EquipSkinButton", row.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 56f), new Vector2(-105f, -10f), "Shop_SkinEquip", green);
        equip.OnClick += view.OnEquipSkinButton;
        view.skinEquipPanel = equip.GameObject;
        var worn = UiBuilder.Element("SkinEquipped", row.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 56f), new Vector2(-105f, -10f));
        UiBuilder.LocalizedLabel("Text", worn.Transform, "Shop_SkinEquipped", 22f, TextAnchor.MiddleCenter, StoreWindowBuilder.Gold, FontStyle.Bold);
        view.skinIsEquippedPanel = worn;
        // Buy, equip and the equipped notice share one rectangle, 190 by 56 at the same offset, so
        // showing two at once would draw them over each other. They all start hidden until one is
        // activated.
        foreach (var control in new[] { buy.GameObject, equip.GameObject, worn })
            control.SetActive(false);
    }

    private static void Arrow(Transform row, string button, string glyph)
    {
        // The null-forgiving mark only silences the compiler. A name that matches no child would
        // still fail when the label is created.
        var holder = row.Find(button)!;
        UiBuilder.Label("Arrow", holder, 28f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold).Text = glyph;
    }

    /// <summary>
    /// The controller is added to the window's root object, so it is active only while the window
    /// is. It receives the weapon list, the item templates and the materials panel before the
    /// window is hidden at the end.
    /// </summary>
    private static WeaponDismantleController DismantleWindow(Transform area, ShopWeaponView view, WeaponList weapons)
    {
        var window = UiBuilder.Panel("DismantleWindow", area, new Vector2(0.5f, 0.5f), new Vector2(640f, 420f), UiBuilder.PanelColor);
        var dismantle = window.GameObject.AddComponent<WeaponDismantleController>();
        dismantle.listOfWeapons = weapons;
        dismantle.itemsList = LootTemplates.Pieces;
        dismantle.materialsPanel = ItemScreenWidgets.MaterialsPanel(window.Transform, new Vector2(0f, 210f), new Vector2(600f, 240f));
        UiBuilder.LocalizedLabel("Title", UiBuilder.Element("Title", window.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 50f), new Vector2(0f, -40f)).Transform,
            "Shop_Dismantle", 32f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        UiBuilder.Button("ConfirmDismantleButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 60f), new Vector2(120f, 50f), "Shop_Dismantle", UiBuilder.Blood).OnClick += view.OnDismantleWeaponButton;
        var close = UiBuilder.Button("CloseDismantleButton", window.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 60f), new Vector2(-120f, 50f), "Menu_Back", MenuWidgets.ButtonColor);
        close.OnClick += () =>
        {
            // The loaded materials are cleared before hiding, so they are not left in the panel
            // for the next opening. Another way of closing the window would need the same
            // clearing.
            dismantle.materialsPanel.ClearCurrentlyLoadedItems();
            window.GameObject.SetActive(false);
        };
        window.GameObject.SetActive(false);
        return dismantle;
    }
}
