/*
 * Checks what happens after a loot box is opened: how won pieces are grouped, how previews are
 * revealed, how a tap skips the animation, and how the contents reach the save and backpack. Most
 * tests call Show, which wires an opening animation and a dropped-items list to one shared claim
 * button. Time moves only through Tick, so the reveal timing is counted in simulated seconds. The
 * granting test skips the animation and claims a free box through a store tile instead.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Items;

namespace Hollowtown.Game.Tests.Shop;

public sealed class LootBoxOpeningTests : ShopWorld
{
    private const string PreviewTemplate = "TestLootPreview";

    /// <summary>
    /// The list refers to its preview by template name, so the builder has to be registered before
    /// any test displays items.
    /// </summary>
    public LootBoxOpeningTests() => Templates.Register(PreviewTemplate, BuildPreview);

    [Fact]
    public void Pieces_AreCounted_SchematicsFirst_ThenByTotalValue()
    {
        var scrap = Piece(1, value: 10);
        var oil = Piece(2, value: 24);
        var plan = Piece(3, ItemPieceData.ItemType.Schematic, value: 500);
        ItemPieceData[] won = [scrap, oil, scrap, scrap, plan, scrap, oil, scrap];

        var groups = LootBoxDroppedItemsUIController.Group(won);

        // The schematic leads whatever its count. Two oils total 48 and five scraps total 50, so
        // the smaller total comes first among the materials.
        Assert.Equal([(3, 1), (2, 2), (1, 5)], groups.Select(g => (g.Piece.id, g.Count)));
    }

    [Fact]
    public void Show_RevealsOnePerSecond_ThenTheClaimButton()
    {
        var (opening, dropped) = Show();

        dropped.DisplayLootedItems([Piece(1), Piece(1), Piece(2)], 0, 30);
        // The currency preview sits in a sibling container, so this search finds just the item
        // groups: one of piece 2 and two of piece 1. Inactive ones are included because nothing
        // has been revealed yet.
        var previews = dropped.Transform.GetComponentsInChildren<LootBoxItemPreview>(includeInactive: true);
        Assert.Equal(["x1", "x2"], previews.Select(p => p.itemQuantity!.Text));
        // 195 ticks of 0.02 make 3.9 seconds, when the claim button must still be hidden; the 15
        // below bring it to 4.2 seconds. Two item groups and one currency are revealed in that
        // time.
        Tick(195, 0.02f);
        Assert.False(opening.claimButton!.ActiveSelf);
        Tick(15, 0.02f);

        Assert.True(opening.claimButton.ActiveSelf);
        Assert.All(previews, p => Assert.True(p.HasAppeared));
        Assert.False(opening.CanAnimationBeSkipped);
    }

    [Fact]
    public void ATap_SkipsToTheEnd_OnlyWhileSkippable()
    {
        var (opening, dropped) = Show();
        // The rare box uses the second chest, so the list order in Show has to match the box
        // types.
        var chest = opening.LootBoxesAnimationTransforms[1];
        var delayer = chest.GetComponent<LootBoxAnimationDelayer>()!;
        opening.PlayOpeningAnimation(LootBoxType.Rare);
        dropped.DisplayLootedItems([Piece(1)], 100, 0);
        // One frame starts the sequence; the chest's own delay is a full second, so it is the tap
        // that opens it.
        Tick();

        opening.FastForwardOpeningAnimation();

        Assert.True(delayer.HasOpened);
        Assert.True(delayer.particleEffects[0].ActiveSelf);
        Assert.True(opening.claimButton!.ActiveSelf);
        // Hiding the button by hand exposes a second skip: if the tap still worked, the button
        // would come back.
        opening.claimButton.SetActive(false);
        opening.FastForwardOpeningAnimation();
        Assert.False(opening.claimButton.ActiveSelf);
    }

    [Fact]
    public void Closing_DestroysThePreviews()
    {
        var (_, dropped) = Show();
        dropped.DisplayLootedItems([Piece(1)], 10, 10);

        dropped.GameObject.SetActive(false);
        // The previews are counted after a frame has passed, so their removal need not be
        // immediate.
        Tick();

        Assert.Equal((0, 0), (dropped.Transform.ChildCount, dropped.droppedCurrencyContainer!.ChildCount));
    }

    /// <summary>
    /// Type 7 is not a named box type here and falls back to the common content, which holds one
    /// piece; epic holds three.
    /// </summary>
    [Theory]
    [InlineData(LootBoxType.Epic, 3)]
    [InlineData((LootBoxType)7, 1)]
    public void Opening_GrantsEverythingAtOnce_FromTheTypesContent(LootBoxType type, int pieces)
    {
        var save = NewSave();
        // Just under the cap: the epic box rolls half of 1000, and 500 more gold would pass it, so
        // the balance stops at PlayerSave.GoldCap. The common content drops no gold and leaves
        // 59,900.
        save.GiveCurrency(59_900, CurrencyType.Basic, false);
        var backpack = BackpackControllerTests.NewBackpack(BackpackControllerTests.Material);
        var manager = new GameObject("Boxes").AddComponent<LootBoxesManager>();
        manager.random = new FakeRandom(0.0);
        manager.commonLootBoxContent = Content(1);
        manager.epicLootBoxContent = Content(3);
        manager.epicLootBoxContent.canDropBasicCurrency = true;
        manager.epicLootBoxContent.basicCurrencyDropChance = 100;
        manager.epicLootBoxContent.basicCurrencyDropMaxAmount = 1000;

        IAPOfferManagerOpens(type);

        Assert.Equal(pieces, backpack.Items.Count);
        Assert.Equal(type == LootBoxType.Epic ? PlayerSave.GoldCap : 59_900, save.CurrencyBasic);
    }

    private static void IAPOfferManagerOpens(LootBoxType type)
    {
        // The tile is given only the offer, not the manager, so claiming has to find the manager
        // in the scene by itself.
        var tile = new GameObject("Tile").AddComponent<IAPOfferManager>();
        tile.offerData = new IAPOfferData { id = "free", lootType = LootType.Lootbox, lootBoxType = type };
        tile.ClaimFreeLootBox();
    }

    /// <summary>
    /// With amountMin at 0 and the random source at 0.0, the entry's own roll adds no copies, so
    /// the minimum decides how many pieces come out.
    /// </summary>
    private static LootBoxContent Content(int minimum) => new()
    {
        minAmountOfMaterial = minimum,
        itemsInLootBox = [new LootItemWithChanceAndQuantity { itemId = 1, item = BackpackControllerTests.Material, chanceToGet = 50, amountMin = 0, amountMax = 5 }],
    };

    private static (LootBoxOpeningAnimationManager, LootBoxDroppedItemsUIController) Show()
    {
        var root = new GameObject("Opening");
        var opening = root.AddComponent<LootBoxOpeningAnimationManager>();
        opening.claimButton = new GameObject("Claim", root.Transform);
        opening.claimButton.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            var chest = new GameObject("Chest" + i, root.Transform);
            chest.SetActive(false);
            var delayer = chest.AddComponent<LootBoxAnimationDelayer>();
            delayer.chestOpeningDelay = 1f;
            var particles = new GameObject("Particles", chest.Transform);
            particles.SetActive(false);
            delayer.particleEffects.Add(particles);
            opening.LootBoxesAnimationTransforms.Add(chest);
        }
        var dropped = new GameObject("Items", root.Transform).AddComponent<LootBoxDroppedItemsUIController>();
        dropped.itemPreviewGO = PreviewTemplate;
        dropped.itemPreviewCurrencyGO = PreviewTemplate;
        dropped.droppedCurrencyContainer = new GameObject("Currencies", root.Transform).Transform;
        dropped.claimButton = opening.claimButton;
        // The two components refer to each other and share the claim button and both containers,
        // so these links must agree or a skip would act on other objects than the reveal.
        dropped.lootBoxOpeningAnimationManager = opening;
        opening.droppedItemsUIController = dropped;
        opening.actuallyLootedItemsContainer = dropped.Transform;
        opening.actuallyLootedCurrencyContainer = dropped.droppedCurrencyContainer;
        return (opening, dropped);
    }

    private static void BuildPreview(GameObject root)
    {
        var preview = root.AddComponent<LootBoxItemPreview>();
        preview.itemName = new GameObject("Name", root.Transform).AddComponent<RichText>();
        preview.itemQuantity = new GameObject("Count", root.Transform).AddComponent<RichText>();
        preview.canvasGroup = root.AddComponent<CanvasGroup>();
    }
}
