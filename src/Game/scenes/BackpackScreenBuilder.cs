/*
 * Builds the backpack window, hidden, and adds the controls that belong to it to the inventory
 * window. Two scrolling grids and a count label are handed to BackpackView, which sits on the
 * window itself. The open button and the slot counter go into the inventory's panel, so they are
 * there while the backpack is closed. The inventory window must therefore be built first.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Scenes;

/// <summary>The backpack screen over the inventory window: schematics with their counts, every material piece, the used slots.</summary>
internal static class BackpackScreenBuilder
{
    private static readonly Vector2 windowSize = new(1100f, 640f);

    public static GameObject Build(Transform root, GameObject inventoryWindow)
    {
        ItemScreenWidgets.RegisterMaterialTile();
        var (window, panel) = MenuWidgets.Window("BackpackWindow", root, "Inventory_Backpack", windowSize);
        // Switching the window off before the view is added lets BackpackView wake with its fields
        // set, when the window is first opened.
        window.SetActive(false);
        var view = window.AddComponent<BackpackView>();
        view.material = ItemScreenWidgets.MaterialTile;
        view.itemsCount = Count(panel, "ItemsCount");
        Caption(panel, "Backpack_Schematics", 84f);
        view.schematContent = Grid(panel, "Schematics", 116f, 124f);
        // The note goes on the viewport, the content's parent; inside the content the grid would
        // lay it out as a tile.
        MenuWidgets.EmptyNote(view.schematContent.Parent!, "Backpack_NoSchematics", view.schematContent);
        Caption(panel, "Backpack_Materials", 256f);
        view.materialContent = Grid(panel, "Materials", 288f, 260f);
        MenuWidgets.EmptyNote(view.materialContent.Parent!, "Backpack_NoMaterials", view.materialContent);
        var close = UiBuilder.Button("CloseBackpackButton", panel, new Vector2(1f, 1f), new Vector2(130f, 46f), new Vector2(-85f, -40f), "Menu_Close", MenuWidgets.ButtonColor);
        close.OnClick += () => window.SetActive(false);

        // The inventory window must have a direct child of this name, since the result is used
        // without a null check.
        var inventoryPanel = inventoryWindow.Transform.Find("Panel")!;
        var open = UiBuilder.Button("BackpackButton", inventoryPanel, new Vector2(0f, 0f), new Vector2(200f, 46f), new Vector2(124f, 44f), "Inventory_Backpack", MenuWidgets.ButtonColor);
        open.OnClick += () => window.SetActive(true);
        var slots = UiBuilder.Label("BackpackSlots", inventoryPanel, 24f, TextAnchor.MiddleLeft, ItemScreenWidgets.Gold, FontStyle.Bold);
        RectTransform.Of(slots.GameObject).Place(Vector2.Zero, new Vector2(120f, 40f), new Vector2(240f, 44f), new Vector2(0f, 0.5f));
        slots.GameObject.AddComponent<BackpackSlotsDisplay>().itemsCount = slots;
        return window;
    }

    private static RichText Count(Transform panel, string name)
    {
        var label = UiBuilder.Label(name, panel, 26f, TextAnchor.MiddleRight, ItemScreenWidgets.Gold, FontStyle.Bold);
        RectTransform.Of(label.GameObject).Place(new Vector2(1f, 0f), new Vector2(180f, 40f), new Vector2(-40f, 44f), new Vector2(1f, 0.5f));
        return label;
    }

    private static void Caption(Transform panel, string key, float top)
    {
        // The key serves twice, as the object's name and as the text to look up.
        var caption = UiBuilder.LocalizedLabel(key, panel, key, 22f, TextAnchor.MiddleLeft, MenuWidgets.Muted, FontStyle.Bold);
        RectTransform.Of(caption.GameObject).Place(new Vector2(0f, 0f), new Vector2(400f, 30f), new Vector2(40f, top), new Vector2(0f, 0.5f));
    }

    /// <summary>A scrolling grid of tiles across the window.</summary>
    private static Transform Grid(Transform panel, string name, float top, float height)
    {
        // The panel is placed by its centre, so half the height is added: the schematics at 116
        // with height 124 are centred at 178 and end at 240, above the materials caption at 256.
        var viewport = UiBuilder.Panel(name, panel, new Vector2(0.5f, 0f), new Vector2(windowSize.X - 60f, height), MenuWidgets.FieldColor, new Vector2(0f, top + height / 2f));
        viewport.GameObject.AddComponent<Mask>();
        var content = new GameObject("Content", viewport.Transform);
        var rect = RectTransform.Of(content);
        // The content is pinned along the viewport's top edge with its pivot there, so it takes
        // the full width and grows downwards as tiles are added.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        // The 1040 wide viewport less 20 of padding holds nine tiles, 9 x 104 + 8 x 8 = 1000. The
        // schematics' height of 124 is just one row with its padding.
        grid.cellSize = new Vector2(104f, 104f);
        grid.spacing = new Vector2(8f, 8f);
        grid.padding = new RectOffset(10, 10, 10, 10);
        // The fitter makes the content as tall as its rows; without it the height would stay zero
        // and the scroll would have nothing to move.
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.content = rect;
        scroll.viewport = RectTransform.Of(viewport.GameObject);
        return content.Transform;
    }
}
