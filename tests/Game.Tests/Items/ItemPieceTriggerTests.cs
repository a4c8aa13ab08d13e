/*
 * Moves a player in and out of loot pick-up volumes and checks what is offered, previewed and
 * collected. Entering a volume offers an interaction to the player's interacter and adds the piece
 * to a static list shared by the loot triggers; one pick-up call then works through that list into
 * the backpack. LootAt builds the loot, and MoveTo places the player and steps the world.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.World.Enemies;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Items;

public sealed class ItemPieceTriggerTests : EnemyWorld
{
    /// <summary>
    /// Each rarity has one piece, so the rarity given to LootAt settles what the chest drops: Epic
    /// gives id 3, Rare id 2.
    /// </summary>
    private static readonly ItemPieceData[] catalogue =
    [
        BackpackControllerTests.Piece(1, "piece_scrap_metal", DropType.Common),
        BackpackControllerTests.Piece(2, "piece_gun_oil", DropType.Rare),
        BackpackControllerTests.Piece(3, "piece_steel_plate", DropType.Epic),
    ];

    private readonly List<string> picked = [];

    private sealed class Interacter : Component, IInteracter
    {
        /// <summary>
        /// Counts the offers still open, not the offers made: it rises on each set and falls on
        /// each removal.
        /// </summary>
        public int Offered { get; private set; }

        public Action? Callback { get; private set; }

        public void SetInteraction(Action callback, InteractionType interactionType)
        {
            Offered++;
            Callback = callback;
        }

        public void RemoveInteraction()
        {
            // The callback stays while another loot still offers; clearing it on the first removal
            // would leave the player unable to collect the rest.
            if (--Offered == 0)
                Callback = null;
        }
    }

    protected override void BuildPlayer(GameObject root)
    {
        base.BuildPlayer(root);
        root.AddComponent<Interacter>();
        root.AddComponent<CharacterController>();
    }

    /// <summary>A loot object at the origin whose pick-up volume reaches that far.</summary>
    private static ItemPieceTrigger LootAt(DropType rarity, float reach)
    {
        var root = new GameObject("Loot");
        // Inactive until the chest, its list and the volume are in place, so the trigger starts up
        // with them complete.
        root.SetActive(false);
        var chest = root.AddComponent<ChestController>();
        chest.itemList = new ItemPieceList { items = [.. catalogue] };
        chest.rarity = rarity;
        var volume = root.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = reach;
        var trigger = root.AddComponent<ItemPieceTrigger>();
        root.SetActive(true);
        return trigger;
    }

    private void Picked(ChestController loot) => picked.Add(loot.CurrentDropName);

    private static void MoveTo(Transform player, float x)
    {
        player.Position = new System.Numerics.Vector3(x, 0f, 0f);
        // The step lets the world notice the new position; without it no volume is entered or
        // left.
        Tick(1, 0.05f);
    }

    [Fact]
    public void OnePress_CollectsEveryLootStoodIn_InEntryOrder()
    {
        Setup();
        NewSave();
        // the HUD names the loot in the player's language
        var texts = new LocalizationController();
        texts.SetLocalizationSettings(LocalizationContent.Settings);
        texts.ChangeLanguage(GameLanguage.English);
        var backpack = BackpackControllerTests.NewBackpack(catalogue);
        var player = SpawnLocalPlayer(new System.Numerics.Vector3(10f, 0f, 0f));
        LootAt(DropType.Epic, 3f);
        LootAt(DropType.Rare, 2f);
        LootAt(DropType.Common, 1f);
        ItemPieceTrigger.OnItemPickUp += Picked;
        try
        {
            // The player's body adds to the reach: at 3.2 it touches the volume of radius 3 but
            // not that of 2, and each of the next two moves enters one more. At 1.8 the smallest
            // is left again.
            MoveTo(player, 3.2f);
            MoveTo(player, 2.2f);
            MoveTo(player, 1.2f);
            Assert.Equal("Steel plate, Gun oil, Scrap metal", ItemPieceTrigger.LootPreviewText);
            MoveTo(player, 1.8f);
            Assert.Equal("Steel plate, Gun oil", ItemPieceTrigger.LootPreviewText);
            Assert.Equal(2, player.GetComponent<Interacter>()!.Offered);

            player.GetComponent<Interacter>()!.Callback!();

            Assert.Equal(["piece_steel_plate", "piece_gun_oil"], picked);
            Assert.Equal([3, 2], backpack.Items.Select(p => p.id));
            Assert.Equal("", ItemPieceTrigger.LootPreviewText);
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            ItemPieceTrigger.OnItemPickUp -= Picked;
        }
    }

    [Fact]
    public void FullBackpack_LeavesTheLootOnTheGround_AndDestroyedLootIsForgotten()
    {
        Setup();
        NewSave();
        var backpack = BackpackControllerTests.NewBackpack(catalogue);
        backpack.slots = 0;
        var refused = 0;
        backpack.OnBackpackFullEvent += _ => refused++;
        var player = SpawnLocalPlayer(new System.Numerics.Vector3(10f, 0f, 0f));
        var kept = LootAt(DropType.Common, 2f);
        var unloaded = LootAt(DropType.Rare, 2f);
        MoveTo(player, 0f);

        EngineObject.Destroy(unloaded.GameObject);
        Tick();
        ItemPieceTrigger.OnItemPickup();

        // One refusal, not two: the destroyed loot is no longer in the list when the pick-up runs.
        Assert.Equal(1, refused);
        Assert.Empty(backpack.Items);
        Assert.Equal([kept.item!], ItemPieceTrigger.ItemsToPickup);
        Assert.True(kept.GameObject.ActiveSelf);
    }

    [Fact]
    public void Giver_GivesThePieceOfItsCycle()
    {
        NewSave();
        var backpack = BackpackControllerTests.NewBackpack(catalogue);
        var giver = new ItemPieceGiver { items = catalogue, Amount = 2 };

        // Cycle 4 over three pieces wraps to index 4 mod 3 = 1, the piece with id 2; the amount of
        // 2 then adds it twice.
        giver.Setup(4);
        giver.AddReward();

        Assert.Equal((2, 2, "x2"), (giver.GetId(), giver.starsNum, giver.GetDescription()));
        Assert.Equal([2, 2], backpack.Items.Select(p => p.id));
    }
}
