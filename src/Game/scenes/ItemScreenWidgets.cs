/*
 * Builds reusable interface pieces in code: each method creates objects under the parent or holder
 * it is given and returns the component the caller goes on to fill or wire. No text values or
 * amounts are written here; labels start without them unless a localisation key is passed. The
 * material tile takes a longer path: MaterialsPanel makes sure the template is registered, then
 * hands the panel only the template's name, and BuildMaterialTile runs as the callback stored
 * under that name. Offsets count downwards from the top, so an anchor with y 1 is the bottom edge
 * and takes negative offsets.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Upgrades;

namespace Hollowtown.Game.Scenes;

/// <summary>Pieces the item screens share: placed labels, statistic rows, rank stars, price buttons and the material tile template.</summary>
internal static class ItemScreenWidgets
{
    /// <summary>
    /// Serves both as the registration key and as the iconPanel value, so the two sides always
    /// agree on the name.
    /// </summary>
    public const string MaterialTile = "MenuMaterialTile";
    public static readonly Color Gold = new(0.95f, 0.75f, 0.2f);
    public static readonly Color Star = new(0.98f, 0.8f, 0.2f);
    public static readonly Color TileColor = new(0.2f, 0.21f, 0.24f);

    /// <summary>A label centred on a point of its parent, anchored at the top (y grows downwards) unless told.</summary>
    public static RichText Text(Transform parent, string name, Vector2 offset, Vector2 size, float fontSize, Color color,
        string? key = null, FontStyle style = FontStyle.Normal, TextAnchor alignment = TextAnchor.MiddleCenter, float anchorX = 0.5f)
    {
        // The holder carries the name, place and size, while the label is a child called "Text".
        // The returned component therefore sits one level below the object called name.
        var holder = UiBuilder.Element(name, parent, new Vector2(anchorX, 0f), size, offset);
        // Only a null key gives a plain label; an empty string still takes the localised branch.
        return key is null
            ? UiBuilder.Label("Text", holder.Transform, fontSize, alignment, color, style)
            : UiBuilder.LocalizedLabel("Text", holder.Transform, key, fontSize, alignment, color, style);
    }

    /// <summary>Rows of a title on the left and its value on the right, one row a statistic.</summary>
    public static StatsView StatRows(GameObject holder, int rows, float rowHeight, float fontSize)
    {
        var view = holder.AddComponent<StatsView>();
        // Read once, so the holder needs its final size before this call. A width of 380 gives a
        // title half and a value half of 190 each.
        var width = RectTransform.Of(holder).SizeDelta.X;
        view.statEntries = [.. Enumerable.Range(0, rows).Select(i =>
        {
            // The half step puts the row's centre, not its edge, at the offset: rows 30 high are
            // centred at 15, 45 and so on, and fill the holder from its top without gaps.
            var row = UiBuilder.Element("Stat" + i, holder.Transform, new Vector2(0.5f, 0f), new Vector2(width, rowHeight), new Vector2(0f, (i + 0.5f) * rowHeight));
            var title = UiBuilder.Label("Title", row.Transform, fontSize, TextAnchor.MiddleLeft, MenuWidgets.Muted);
            RectTransform.Of(title.GameObject).Stretch(0f, 0f, width / 2f, 0f);
            var value = UiBuilder.Label("Value", row.Transform, fontSize, TextAnchor.MiddleRight, Color.White, FontStyle.Bold);
            RectTransform.Of(value.GameObject).Stretch(width / 2f, 0f, 0f, 0f);
            return new StatsView.StatEntry { statTitle = title, statValue = value };
        })];
        return view;
    }

    /// <summary>
    /// Four squares turned by 45 degrees into diamonds, added to rank from left to right, so an
    /// index in that list is also a position on screen.
    /// </summary>
    public static RankIconController Stars(Transform parent, Vector2 offset, float size = 22f)
    {
        var row = UiBuilder.Element("RankStars", parent, new Vector2(0.5f, 0f), new Vector2(size * 5f, size), offset);
        var stars = row.AddComponent<RankIconController>();
        for (var i = 0; i < 4; i++)
        {
            // Subtracting 1.5 centres the four: at size 22 they stand at -39.6, -13.2, 13.2 and
            // 39.6.
            var star = UiBuilder.Panel("Star" + i, row.Transform, new Vector2(0.5f, 0.5f), new Vector2(size, size), Star, new Vector2((i - 1.5f) * size * 1.2f, 0f));
            star.rotation = 45f;
            star.raycastTarget = false;
            stars.rank.Add(star);
        }
        return stars;
    }

    /// <summary>A button with its caption on the left and a price on the right.</summary>
    public static (Button Button, CostLabel Price) PriceButton(Transform parent, string name, string key, Vector2 anchor, Vector2 size, Vector2 offset, Color color)
    {
        var button = UiBuilder.Button(name, parent, anchor, size, offset, key, color);
        // Looked up before the price label is added, so that label cannot be the one found.
        var caption = button.GetComponentInChildren<RichText>(includeInactive: true)!;
        caption.alignment = TextAnchor.MiddleLeft;
        RectTransform.Of(caption.GameObject).Stretch(20f, 0f, 0f, 0f);
        var priceObject = new GameObject("Price", button.Transform);
        // Caption and price both span the button except for 20 units at their own edge; their
        // opposite alignments are what separate them.
        RectTransform.Of(priceObject).Stretch(0f, 0f, 20f, 0f);
        var price = priceObject.AddComponent<CostLabel>();
        price.label = UiBuilder.Label("Text", priceObject.Transform, 24f, TextAnchor.MiddleRight, Gold, FontStyle.Bold);
        return (button, price);
    }

    /// <summary>A grid that lays out the tiles of a materials panel.</summary>
    public static MaterialsPanelController MaterialsPanel(Transform parent, Vector2 offset, Vector2 size)
    {
        RegisterMaterialTile();
        var area = UiBuilder.Panel("Materials", parent, new Vector2(0.5f, 0f), size, MenuWidgets.FieldColor, offset);
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        // Must match the size set in BuildMaterialTile. With the spacing and padding, five columns
        // need 20 + 5 * 104 + 4 * 8 = 572 units.
        grid.cellSize = new Vector2(104f, 104f);
        grid.spacing = new Vector2(8f, 8f);
        grid.padding = new RectOffset(10, 10, 10, 10);
        var panel = area.GameObject.AddComponent<MaterialsPanelController>();
        panel.iconPanel = MaterialTile;
        panel.itemsLocation = area.Transform;
        return panel;
    }

    /// <summary>
    /// May be called repeatedly: once the name is registered, further calls do nothing.
    /// </summary>
    public static void RegisterMaterialTile()
    {
        if (!Templates.Contains(MaterialTile))
            Templates.Register(MaterialTile, BuildMaterialTile);
    }

    /// <summary>
    /// Fills the root it receives with a tile: icon, name, count, stars and a hidden border.
    /// </summary>
    private static void BuildMaterialTile(GameObject root)
    {
        // Kept inactive until the last line, so the tile is not active while its fields are still
        // unset.
        root.SetActive(false);
        RectTransform.Of(root).SizeDelta = new Vector2(104f, 104f);
        var background = root.AddComponent<Image>();
        background.color = TileColor;
        var tile = root.AddComponent<MaterialDisplayPanel>();
        tile.button = root.AddComponent<Button>();
        // Six units high and centred 3 above the bottom edge, so the strip lies flush inside the
        // tile.
        var border = UiBuilder.Panel("Border", root.Transform, new Vector2(0.5f, 1f), new Vector2(104f, 6f), UiBuilder.Blood, new Vector2(0f, -3f));
        border.raycastTarget = false;
        tile.border = border.GameObject;
        border.GameObject.SetActive(false);
        tile.itemIcon = UiBuilder.Panel("Icon", root.Transform, new Vector2(0.5f, 0f), new Vector2(40f, 40f), Color.White, new Vector2(0f, 42f));
        tile.itemIcon.raycastTarget = false;
        tile.itemNameText = UiBuilder.Label("Name", root.Transform, 15f, TextAnchor.MiddleCenter, Color.White);
        // The insets run left, top, right, bottom. The icon covers 22 to 62 from the top, so the
        // name starts at 62 and ends at 84, above the border strip.
        RectTransform.Of(tile.itemNameText.GameObject).Stretch(4f, 62f, 4f, 20f);
        tile.count = UiBuilder.Label("Count", root.Transform, 18f, TextAnchor.LowerRight, Gold, FontStyle.Bold);
        RectTransform.Of(tile.count.GameObject).Stretch(4f, 4f, 8f, 6f);
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at 12, 26, 40 and 54 along the top left, clear of the icon that starts
            // at 22.
            var star = UiBuilder.Panel("Star" + i, root.Transform, Vector2.Zero, new Vector2(10f, 10f), Star, new Vector2(12f + i * 14f, 12f));
            star.rotation = 45f;
            star.raycastTarget = false;
            tile.itemStars.Add(star.GameObject);
        }
        root.SetActive(true);
    }
}
