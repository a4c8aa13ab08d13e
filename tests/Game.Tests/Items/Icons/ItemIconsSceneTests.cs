/*
 * Checks that each icon name from the catalogues leads to a picture, and that the menu's
 * ItemIconStudio renders the ones made from models. ModelIcons lists the names that need a
 * rendered picture, and SpriteLibrary.Find turns a name into a sprite that is either Rendered or
 * Drawn. TakeStudioRenders collects the studio camera's targets in the rendered list, during the
 * opening of the menu and after each tick, and the last test compares that list with the wanted
 * pictures.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Icons;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Shop;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.Items.Icons;

/// <summary>The menu gives every icon name of the catalogues its picture: rendered from the item's model, or drawn where the item has none.</summary>
public sealed class ItemIconsSceneTests : WorldTest
{
    private readonly ItemCatalogues catalogues = ItemCatalogues.Load();

    // the host takes the render requests every frame; the test does it for the studio's camera
    private readonly List<RenderTexture> rendered = [];

    /// <summary>
    /// The collector is handed over with the opening, so that pictures the studio finishes while
    /// the menu starts are recorded as well.
    /// </summary>
    public ItemIconsSceneTests() => MenuWorld.Open(TakeStudioRenders);

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    /// <summary>
    /// Requests from cameras other than the studio's are taken and dropped. Targets are added
    /// without removing duplicates, so a picture rendered twice shows up in the count.
    /// </summary>
    private void TakeStudioRenders() =>
        rendered.AddRange(RenderRequests.Take().Where(c => c.GameObject.Name == "StudioCamera").Select(c => c.targetTexture!));

    /// <summary>
    /// Yields names lazily from freshly loaded catalogues. A name may come up more than once, and
    /// the kind is there to make the failure messages readable.
    /// </summary>
    private IEnumerable<(string Kind, string Name)> ModelIcons()
    {
        var skins = WeaponSkinsCatalogue.Load();
        foreach (var weapon in catalogues.WeaponList.shopWeapons)
        {
            yield return ("weapon", weapon.weaponData!.icon);
            yield return ("shop weapon", weapon.ShopIcon);
            // Skins are looked up by the weapon's template name, not by its item id.
            foreach (var skin in skins.For(weapon.weaponObject))
                yield return ("skin", skin.skinImage);
        }
        foreach (var outfit in OutfitsList.Load().outfits)
            yield return ("outfit", outfit.outfitIcon);
        // The icon name is built from the enum member, so a new LootBoxType needs a picture under
        // its lower-case name or the tests fail.
        foreach (var box in Enum.GetValues<LootBoxType>())
            yield return ("loot box", "icon_lootbox_" + box.ToString().ToLowerInvariant());
        // Locations still to come are left out here because the first test expects a drawn icon
        // for them.
        foreach (var location in MapThumbnailCatalogue.Load().locations.Where(l => !l.IsComingSoon))
            yield return ("location", location.picture);
        foreach (var offer in ShopCatalogue.Load().Offers(LootType.Gems).Concat(ShopCatalogue.Load().Offers(LootType.Gold)))
            yield return ("currency pack", offer.OfferIcon);
        // a gold or gems day shows a heap of its currency; a piece day its piece's drawn icon
        foreach (var day in DailyRewardsContent.Load(catalogues.ItemPieceList).dailyRewardInfos.Where(d => d.rewardGiver is not ItemPieceGiver))
            yield return ("daily reward", day.rewardGiver!.GetIcon());
        yield return ("friends tab", "icon_friends");
        yield return ("friend requests tab", "icon_friend_requests");
        yield return ("profile", "icon_avatar");
    }

    [Fact]
    public void ItemsWithAModelGetARenderedPicture_TheRestADrawnIconWithTheirInitial()
    {
        // An unknown name and a sprite that is merely drawn both give null here, so both count as
        // missing.
        var missing = ModelIcons().Where(i => SpriteLibrary.Find(i.Name)?.Rendered is null).ToList();
        Assert.True(missing.Count == 0, "no rendered icon: " + string.Join(", ", missing));

        // no model: crafting pieces, the locations still to come and the empty backpack slot; currencies are plain coins and crystals
        var lettered = catalogues.ItemPieceList.Items.Select(p => p.icon)
            .Concat(MapThumbnailCatalogue.Load().locations.Where(l => l.IsComingSoon).Select(l => l.picture)).Append("icon_backpack");
        foreach (var name in lettered)
        {
            var made = SpriteLibrary.Find(name);
            // The pattern asks for three things at once: a sprite exists, it has no rendered
            // picture, and its drawing carries an initial of exactly one character.
            Assert.True(made is { Rendered: null, Drawn.Initial.Length: 1 }, name + " has no drawn icon with an initial");
        }
        Assert.All(new[] { "gold", "gems" }, name => Assert.NotNull(SpriteLibrary.Find(name)?.Drawn));
        var schematic = catalogues.ItemPieceList.Items.First(p => p.Type == ItemPieceData.ItemType.Schematic);
        var material = catalogues.ItemPieceList.Items.First(p => p.Type == ItemPieceData.ItemType.Material);
        // The shape must tell a schematic from a material, since both are drawn icons with an
        // initial.
        Assert.NotEqual(SpriteLibrary.Find(schematic.icon)!.Drawn!.Shape, SpriteLibrary.Find(material.icon)!.Drawn!.Shape);
    }

    [Fact]
    public void TheStudioRendersEveryPictureOnceFromABuiltModel_AndKeepsNoModelAfterwards()
    {
        // A set of pictures rather than names: two names that share one picture need a single
        // render, so its size is the number of renders to expect.
        var wanted = ModelIcons().Select(i => SpriteLibrary.Find(i.Name)!.Rendered!).ToHashSet();
        var studio = EngineObject.FindFirstObjectByType<ItemIconStudio>()!;
        // The limit ends the loop if the studio never finishes, and the assertion below then fails
        // instead of the test hanging. With 40 pictures, for instance, it stops after 50 frames at
        // the latest.
        for (var frame = 0; frame < wanted.Count + 10 && studio.IsRendering; frame++)
        {
            EngineLoop.Tick(1f / 30f);
            TakeStudioRenders();
        }

        Assert.False(studio.IsRendering);
        var notRendered = ModelIcons().Where(i => !rendered.Contains(SpriteLibrary.Find(i.Name)!.Rendered!)).ToList();
        Assert.True(notRendered.Count == 0, "not rendered: " + string.Join(", ", notRendered));
        // No wanted picture is missing, so equal counts mean that each was rendered exactly once
        // and nothing else was rendered.
        Assert.Equal(wanted.Count, rendered.Count);
        Assert.Empty(studio.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        Assert.False(Logs.Contains(LogLevel.Error, ""));
    }
}
