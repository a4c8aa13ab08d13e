/*
 * Checks how the outfits on an avatar relate to those recorded in the save. Model makes a fresh
 * save with the given outfits worn, builds one object per outfit and one per set of body parts,
 * and activates the avatar last, when the equipper dresses it from the save. The tests then equip
 * with or without saving and read which objects are active, what the save holds and which ids were
 * announced.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Items;

public sealed class OutfitEquipperTests : ProgressWorld
{
    private const int TopDefault = 1;
    private const int ShirtB = 2;
    private const int ShirtA = 3;
    private const int ShirtC = 4;
    private const int Gloves = 5;

    /// <summary>
    /// Set by Model, so a test has to call that before reading it.
    /// </summary>
    private PlayerSave save = null!;
    private readonly Dictionary<int, GameObject> objects = [];
    private readonly Dictionary<BodyPart, GameObject> bodies = [];

    private OutfitEquipper Model(params int[] worn)
    {
        save = NewSave();
        foreach (var id in worn)
            save.EquippedOutfits.SetTrueAtId(id);
        var root = new GameObject("Avatar");
        root.SetActive(false);
        var equipper = root.AddComponent<OutfitEquipper>();
        equipper.outfitsController = new OutfitsList
        {
            outfits =
            [
                new Outfit(TopDefault, OutfitType.top), new Outfit(ShirtB, OutfitType.top), new Outfit(ShirtA, OutfitType.top),
                new Outfit(ShirtC, OutfitType.top),
                new Outfit(Gloves, OutfitType.onTop) { overrideDisabledBodyParts = true, disabledBodyParts = BodyPart.bodyArms | BodyPart.bodyHands },
            ],
            defaultOutfits = [new OutfitTypeWithId(OutfitType.top, TopDefault)],
        };
        // Adds an entry with id -1 for each type without a default, here all but top, so the
        // list's own defaults must be set first.
        equipper.outfitsController.CompleteDefaults();
        foreach (var outfit in equipper.outfitsController.outfits)
        {
            var item = new GameObject("Outfit" + outfit.id, root.Transform);
            item.AddComponent<OutfitObject>().Id = outfit.id;
            // The default top starts visible and the rest hidden, so a saved shirt that shows was
            // switched on by the equipper.
            item.SetActive(outfit.id == TopDefault);
            objects[outfit.id] = item;
        }
        foreach (var parts in new[] { BodyPart.bodyArms, BodyPart.bodyHands, BodyPart.bodyArms | BodyPart.bodyHands, BodyPart.bodyArms | BodyPart.bodyTorso })
        {
            bodies[parts] = new GameObject("Body" + parts, root.Transform);
            equipper.overrideModelsToOutfitTypes.Add(new OutfitEquipper.OverrideModelToOutfitType { model = bodies[parts], outfitType = parts });
        }
        root.SetActive(true);
        return equipper;
    }

    private bool Shown(int id) => objects[id].ActiveSelf;

    [Fact]
    public void APreview_ReplacesTheSavedOutfitOnTheModelOnly_AndTheSavedOneComesBack()
    {
        var equipper = Model(ShirtB);
        Assert.Equal((true, false), (Shown(ShirtB), Shown(TopDefault)));

        equipper.EquipOutfitWithoutSave(ShirtA, true);
        Assert.Equal((false, true, false), (Shown(ShirtB), Shown(ShirtA), Shown(TopDefault)));
        Assert.Equal((true, false), (save.EquippedOutfits.GetBoolAtId(ShirtB), save.EquippedOutfits.GetBoolAtId(ShirtA)));
        // Reports what the model wears, here the preview, not the saved shirt.
        Assert.Equal(ShirtA, equipper.GetEquippedOutfitId(OutfitType.top));

        equipper.EquipOutfitWithoutSave(ShirtA, false);
        // Taking the preview off falls back to the type's default; the saved shirt returns when
        // the type is equipped from the save.
        Assert.True(Shown(TopDefault));
        equipper.EquipOutfitTypeFromSave(OutfitType.top);
        Assert.Equal((true, false), (Shown(ShirtB), Shown(TopDefault)));
    }

    [Fact]
    public void EquippingWithSaving_ClearsTheOtherOutfitOfTheType_AndAnnouncesBoth()
    {
        var equipper = Model(ShirtB);
        var announced = new List<int>();
        equipper.OnOutfitSaveChangedEvent += announced.Add;

        equipper.EquipOutfitAndSave(ShirtC, true);

        Assert.Equal((false, true), (save.EquippedOutfits.GetBoolAtId(ShirtB), save.EquippedOutfits.GetBoolAtId(ShirtC)));
        // The shirt taken off is announced before the one put on.
        Assert.Equal([ShirtB, ShirtC], announced);
        Assert.Equal([(ShirtC, OutfitType.top)], equipper.EquippedOutfitsId);
    }

    [Fact]
    public void ABodyMask_HidesTheModelsWhollyInsideIt()
    {
        var equipper = Model();

        equipper.EquipOutfitAndSave(Gloves, true);

        // In the order added: arms, hands and both together lie within the gloves' mask of arms
        // and hands. Arms with torso does not, since the torso is outside it, so that model stays.
        Assert.Equal([false, false, false, true], bodies.Values.Select(b => b.ActiveSelf));
        equipper.EquipOutfitAndSave(Gloves, false);
        Assert.All(bodies.Values, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void AnEmptyType_GivesIdZero_AndUnknownOrMissingIdsAreLogged()
    {
        var equipper = Model();

        Assert.Equal(0, equipper.GetEquippedOutfitId(OutfitType.head));
        Assert.False(equipper.EquipOutfitAndSave(99, true));
        ExpectError("OutfitChanger doesnt containt outfit with id: 99");
        // Taking off an outfit that is not worn logs an error yet returns true, unlike the unknown
        // id above, which returns false.
        Assert.True(equipper.EquipOutfitAndSave(ShirtA, false));
        ExpectError("OutfitsEquipper: id[3] is not in equippedOutfitsId list");
        Assert.True(Shown(TopDefault));
    }

    [Fact]
    public void EquippingAWornOutfitAgain_AnnouncesIt_WithoutChangingTheRecord()
    {
        var equipper = Model(ShirtB);
        var announced = new List<int>();
        equipper.OnOutfitSaveChangedEvent += announced.Add;

        equipper.EquipOutfitAndSave(ShirtB, true);

        // One announcement, as no other top had to be cleared.
        Assert.Equal([ShirtB], announced);
        Assert.True(save.EquippedOutfits.GetBoolAtId(ShirtB) && Shown(ShirtB));
    }
}
