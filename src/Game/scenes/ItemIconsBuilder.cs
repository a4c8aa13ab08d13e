using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Icons;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Scenes.Layout;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Gives every icon name of the catalogues its picture, once a run: weapons, their skins and outfits are rendered from
/// their models in the icon studio, and so are loot boxes from a chest of their colour; crafting pieces and
/// currencies, which have no model, get drawn icons.
/// </summary>
internal static class ItemIconsBuilder
{
    public const string Gold = "gold";
    public const string Gems = "gems";

    /// <summary>The backpack slot's picture while no bag is worn.</summary>
    public const string Backpack = "icon_backpack";

    /// <summary>The friends window's tab pictures: two friends side by side, one who asks to be a friend.</summary>
    public const string Friends = "icon_friends";
    public const string FriendRequests = "icon_friend_requests";

    /// <summary>The profile button's picture: the plain figure of the menu.</summary>
    public const string Avatar = "icon_avatar";
    private const int LocationWidth = 360;
    private const int LocationHeight = 220;
    private const float CityTilt = -55f;
    private static readonly Vector3 studioPosition = new(0f, -2000f, 0f);
    private static readonly Color crystal = new(0.3f, 0.8f, 0.92f);
    private static readonly Color gold = new(0.95f, 0.75f, 0.2f);
    private static readonly Color[] friendColors = [new(0.72f, 0.2f, 0.16f), new(0.25f, 0.62f, 0.7f)];
    private static readonly Color[] rarityColors =
    [
        new(0.55f, 0.57f, 0.6f), new(0.25f, 0.5f, 0.85f), new(0.6f, 0.3f, 0.8f), new(0.9f, 0.62f, 0.15f),
    ];

    /// <summary>Builds the studio and queues every picture; a later call in the same run finds them made.</summary>
    public static void Ensure(ItemCatalogues catalogues)
    {
        if (EngineObject.FindFirstObjectByType<ItemIconStudio>() is not null)
            return;
        var studio = Studio();
        // in the order a player meets them: Play's location picker first
        Locations(studio, MapThumbnailCatalogue.Load());
        Weapons(studio, catalogues.WeaponList, WeaponSkinsCatalogue.Load());
        Outfits(studio, OutfitsList.Load());
        LootBoxes(studio);
        CurrencyPacks(studio, ShopCatalogue.Shared);
        Set(Friends, Rendered(studio, parent => Busts(parent, friendColors)));
        Set(FriendRequests, Rendered(studio, parent => Busts(parent, [friendColors[^1]])));
        Set(Avatar, Rendered(studio, parent => Busts(parent, [MenuStageBuilder.Jacket])));
        Pieces(catalogues.ItemPieceList);
        Set(Gold, Drawn(Gold, new DrawnIcon(IconShape.Circle, new Color(0.95f, 0.75f, 0.2f), "")));
        Set(Gems, Drawn(Gems, new DrawnIcon(IconShape.Diamond, new Color(0.3f, 0.75f, 0.9f), "")));
        var backpack = LocalizationController.Instance.GetStringValue("Inventory_Backpack");
        Set(Backpack, Drawn(Backpack, new DrawnIcon(IconShape.RoundedSquare, new Color(0.5f, 0.36f, 0.2f), FirstLetter(backpack.Length > 0 ? backpack : "B"))));
    }

    private static ItemIconStudio Studio()
    {
        var holder = new GameObject("ItemIconStudio");
        holder.SetActive(false);
        holder.Transform.Position = studioPosition;
        var camera = new GameObject("StudioCamera", holder.Transform).AddComponent<Camera>();
        camera.Enabled = false;
        camera.Transform.Position = studioPosition + new Vector3(ItemIconStudio.ViewDistance, 0.35f, 0f);
        camera.Transform.LookAt(studioPosition);
        camera.fieldOfView = ItemIconStudio.FieldOfView;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 10f;
        camera.backgroundColor = Color.Clear;
        camera.cullingMask = 1 << ItemIconStudio.StudioLayer;
        // a light of its own, so a picture looks the same in a dark district as in the menu
        var light = new GameObject("IconLight", holder.Transform).AddComponent<Light>();
        light.type = LightType.Point;
        light.range = 8f;
        light.intensity = 1.4f;
        light.Transform.Position = studioPosition + new Vector3(1.8f, 1.4f, 1.2f);
        var studio = holder.AddComponent<ItemIconStudio>();
        studio.renderCamera = camera;
        holder.SetActive(true);
        EngineObject.DontDestroyOnLoad(holder);
        return studio;
    }

    private static void Weapons(ItemIconStudio studio, WeaponList weapons, WeaponSkinsCatalogue skins)
    {
        foreach (var entry in weapons.shopWeapons)
        {
            if (entry.weaponData is not { } data)
                continue;
            // a gun lies across a wide picture; a melee weapon stands slanted in a square one, so it reads in a small slot
            var wide = entry.shopCategory != ShopCategory.Melee;
            var picture = Rendered(studio, parent => Weapon(entry, parent, WeaponSkinsController.DefaultSkinId), wide);
            Set(data.icon, picture);
            Set(entry.ShopIcon, picture);
            var list = skins.For(entry.weaponObject);
            for (var i = 0; i < list.Count; i++)
            {
                var skin = i;
                Set(list[i].skinImage, i == WeaponSkinsController.DefaultSkinId ? picture : Rendered(studio, parent => Weapon(entry, parent, skin), wide));
            }
        }
    }

    private static IconShot? Weapon(ShopWeapon entry, Transform parent, int skin)
    {
        if (!Templates.Contains(entry.weaponObject))
            return null;
        var model = GameObject.Instantiate(entry.weaponObject, parent.Position, Quaternion.Identity, parent);
        if (model.GetComponent<WeaponSkinsEquipper>() is { } skins)
        {
            skins.AreHighQualityMaterials = true;
            skins.EqiupSkin(skin);
        }
        // turned a little to show its depth
        var offset = entry.renderIconRotateOffset;
        var slant = entry.shopCategory == ShopCategory.Melee ? -45f : 0f;
        model.Transform.LocalRotation = Rotations.Euler(offset.X + slant, offset.Y - 12f, offset.Z - 8f);
        model.Transform.LocalScale *= entry.renderIconScaleFactor;
        return new IconShot(model);
    }

    private static void Outfits(ItemIconStudio studio, OutfitsList outfits)
    {
        foreach (var outfit in outfits.outfits)
            Set(outfit.outfitIcon, Rendered(studio, parent => Outfit(outfit, parent)));
    }

    /// <summary>The outfit worn by a plain figure, turned to show it (a bag from behind), framed on the outfit.</summary>
    private static IconShot? Outfit(Outfit outfit, Transform parent)
    {
        var figure = new GameObject("OutfitFigure", parent);
        PrimitiveCharacter.Build(figure, new Color(0.3f, 0.3f, 0.32f), new Color(0.86f, 0.68f, 0.55f), new Color(0.22f, 0.23f, 0.26f));
        figure.Transform.Position = parent.Position;
        figure.Transform.Rotation = Rotations.Euler(0f, outfit.type == OutfitType.back ? -120f : 60f, 0f);
        if (OutfitModelsBuilder.Wear(figure, outfit) is not { } piece)
        {
            EngineObject.Destroy(figure);
            return null;
        }
        return new IconShot(figure, piece, Fill: 0.95f);
    }

    /// <summary>
    /// A location with a map shows its districts' ground and buildings as a model seen from above at a slant; one
    /// still to come, which has no map yet, a drawn icon with its initial.
    /// </summary>
    private static void Locations(ItemIconStudio studio, MapThumbnailCatalogue locations)
    {
        var shapes = Enum.GetValues<IconShape>();
        for (var i = 0; i < locations.locations.Count; i++)
        {
            var location = locations.locations[i];
            if (File.Exists(Path.Combine(ContentLoader.Root, MapLayouts.FileOf(location.SceneName))) && !MapLayouts.IsDistrict(location.SceneName))
            {
                var map = MapLayouts.Map(location.SceneName);
                var picture = new RenderTexture(LocationWidth, LocationHeight);
                picture.Create();
                studio.Render(parent => City(parent, map), picture);
                Set(location.picture, picture);
            }
            else
            {
                var color = rarityColors[(i + 1) % rarityColors.Length];
                var title = LocalizationController.Instance.GetStringValue(location.NameLocalizationKey);
                Set(location.picture, Drawn(location.picture, new DrawnIcon(shapes[i % shapes.Length], color, FirstLetter(title.Length > 0 ? title : location.Name))));
            }
        }
    }

    /// <summary>The map's districts as a miniature: their ground patches and buildings in their colours.</summary>
    private static IconShot City(Transform parent, MapLayoutData map)
    {
        var city = new GameObject("LocationModel", parent);
        foreach (var district in map.districts)
            DistrictMiniature.Build(city.Transform, MapLayouts.District(district));
        // tipped toward the camera, which looks along the X axis, so the picture looks down on the streets
        city.Transform.Rotation = Rotations.Euler(0f, 0f, CityTilt);
        return new IconShot(city, Fill: 1.05f);
    }

    /// <summary>Plain figures side by side from the waist up, turned a little toward each other.</summary>
    private static IconShot Busts(Transform parent, Color[] clothes)
    {
        // the framing measures from the holder's own point, so it stands at chest height and the busts are framed alone
        var busts = new GameObject("Busts", parent);
        busts.Transform.Position = parent.Position + new Vector3(0f, 1.4f, 0f);
        for (var i = 0; i < clothes.Length; i++)
        {
            var figure = new GameObject("Figure", busts.Transform);
            PrimitiveCharacter.Build(figure, clothes[i], new Color(0.86f, 0.68f, 0.55f), new Color(0.22f, 0.23f, 0.26f));
            var side = i - (clothes.Length - 1) / 2f;
            figure.Transform.LocalPosition = new Vector3(0f, -1.4f, side * 0.55f);
            figure.Transform.LocalRotation = Rotations.Euler(0f, 90f - side * 30f, 0f);
            foreach (var leg in new[] { CharacterBones.LeftThigh, CharacterBones.RightThigh })
                figure.Transform.Find(CharacterBones.Hips)?.Find(leg)?.GameObject.SetActive(false);
        }
        return new IconShot(busts, Fill: 0.95f);
    }

    /// <summary>The name of a loot box's picture, as the store's offers name it.</summary>
    public static string LootBoxIcon(LootBoxType type) => "icon_lootbox_" + type.ToString().ToLowerInvariant();

    private static void LootBoxes(ItemIconStudio studio)
    {
        foreach (var type in Enum.GetValues<LootBoxType>())
        {
            var color = StoreWindowBuilder.ChestColor(type);
            Set(LootBoxIcon(type), Rendered(studio, parent => Chest(parent, color)));
        }
    }

    /// <summary>A chest in the box's colour, seen from its front corner.</summary>
    private static IconShot Chest(Transform parent, Color color)
    {
        var chest = new GameObject("LootBoxChest", parent);
        ChestModelBuilder.Build(chest.Transform, color, (color * 0.75f) with { A = 1f });
        chest.Transform.Rotation = Rotations.Euler(0f, 60f, 0f);
        return new IconShot(chest, Fill: 0.85f);
    }

    /// <summary>A currency pack is a heap of its coins or crystals, larger from each pack to the next of its kind.</summary>
    private static void CurrencyPacks(ItemIconStudio studio, ShopCatalogue shop)
    {
        foreach (var kind in new[] { LootType.Gems, LootType.Gold })
        {
            var packs = shop.Offers(kind).Where(o => o.offerIcon.Length > 0).OrderBy(o => o.offerAmount).ToList();
            for (var i = 0; i < packs.Count; i++)
            {
                var pieces = 2 + i * 3;
                Set(packs[i].offerIcon, Rendered(studio, parent => kind == LootType.Gems ? Crystals(parent, pieces) : Coins(parent, pieces)));
            }
        }
    }

    /// <summary>Crystals standing on their tips in a ring around a tall one, each a cube turned onto its corner and drawn out.</summary>
    private static IconShot Crystals(Transform parent, int count)
    {
        var heap = new GameObject("CrystalHeap", parent);
        heap.Transform.Position = parent.Position;
        for (var i = 0; i < count; i++)
        {
            var (position, size) = HeapPlace(i, count);
            var stretch = new GameObject("Crystal", heap.Transform);
            stretch.Transform.LocalPosition = position + new Vector3(0f, size * 0.8f, 0f);
            stretch.Transform.LocalScale = new Vector3(size, size * 1.7f, size);
            var tint = i % 3 == 0 ? crystal : (crystal * 0.8f) with { A = 1f };
            var part = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Shard", tint, stretch.Transform);
            part.Transform.LocalRotation = Rotations.Euler(45f, i * 23f, 35.26f);
            part.Transform.LocalScale = new Vector3(0.7f);
        }
        heap.Transform.Rotation = Rotations.Euler(0f, 0f, -12f);
        return new IconShot(heap, Fill: 0.9f);
    }

    /// <summary>Stacks of coins, the tallest in the middle.</summary>
    private static IconShot Coins(Transform parent, int count)
    {
        var heap = new GameObject("CoinHeap", parent);
        heap.Transform.Position = parent.Position;
        for (var i = 0; i < count; i++)
        {
            var (position, size) = HeapPlace(i, count);
            var coins = Math.Max(1, (int)MathF.Round(size * 10f));
            for (var c = 0; c < coins; c++)
            {
                var coin = MeshRenderer.CreatePrimitive(PrimitiveMesh.Cylinder, "Coin", c % 2 == 0 ? gold : (gold * 0.85f) with { A = 1f }, heap.Transform);
                coin.Transform.LocalPosition = position + new Vector3(0.01f * (c % 3), 0.025f + c * 0.052f, 0.01f * (c % 2));
                coin.Transform.LocalScale = new Vector3(0.3f, 0.025f, 0.3f);
            }
        }
        heap.Transform.Rotation = Rotations.Euler(0f, 0f, -18f);
        return new IconShot(heap, Fill: 0.9f);
    }

    /// <summary>Where the i-th of a heap's pieces stands and how big it is: the first in the middle, the others in rings around it, smaller outward.</summary>
    private static (Vector3 Position, float Size) HeapPlace(int i, int count)
    {
        if (i == 0)
            return (Vector3.Zero, count == 1 ? 0.3f : 0.36f);
        var ring = i <= 6 ? 1 : 2;
        var first = ring == 1 ? 1 : 7;
        var inRing = ring == 1 ? Math.Min(6, count - 1) : count - 7;
        var angle = (i - first) * MathF.Tau / inRing + ring * 0.5f;
        var radius = ring * 0.3f;
        return (new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), 0.3f - ring * 0.06f);
    }

    private static void Pieces(ItemPieceList pieces)
    {
        foreach (var piece in pieces.Items)
        {
            var shape = piece.Type == ItemPieceData.ItemType.Schematic ? IconShape.RoundedSquare : IconShape.Hexagon;
            var color = rarityColors[Math.Clamp((int)piece.Rarity, 0, rarityColors.Length - 1)];
            Set(piece.icon, Drawn(piece.icon, new DrawnIcon(shape, color, InitialOf(piece.itemName))));
        }
    }

    private static string FirstLetter(string title) => title.FirstOrDefault(char.IsLetter) is var letter and not '\0' ? char.ToUpperInvariant(letter).ToString() : "";

    /// <summary>The first letter after the kind word of a name like "piece_scrap_metal".</summary>
    private static string InitialOf(string itemName)
    {
        var words = itemName.Split('_', StringSplitOptions.RemoveEmptyEntries);
        return DrawnIcon.InitialOf(words.Length > 1 ? words[1] : itemName);
    }

    private static RenderTexture Rendered(ItemIconStudio studio, Func<Transform, IconShot?> build, bool wide = false)
    {
        var texture = new RenderTexture(ItemIconStudio.IconSize, wide ? ItemIconStudio.WideIconHeight : ItemIconStudio.IconSize);
        texture.Create();
        studio.Render(build, texture);
        return texture;
    }

    private static Sprite Drawn(string name, DrawnIcon icon) => new(name, ItemIconStudio.IconSize, ItemIconStudio.IconSize) { Drawn = icon };

    /// <summary>A rendered picture shows a drawn icon of its name until the studio has rendered it.</summary>
    private static void Set(string name, RenderTexture picture)
    {
        if (name.Length > 0)
            SpriteLibrary.Set(name, Sprite.Of(picture, name) with { Drawn = DrawnIcon.ForName(name) });
    }

    private static void Set(string name, Sprite picture)
    {
        if (name.Length > 0)
            SpriteLibrary.Set(name, picture);
    }
}
