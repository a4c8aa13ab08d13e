/*
 * Drives a weapon's skin equipper against a model built in memory: browsing the skin list,
 * applying a skin, refusing a bad index and restoring the saved choice. Model wires renderer,
 * particles, skin controller and equipper under one root and leaves body and sparks in fields, so
 * a test calls it first and then reads those fields to see what changed.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Tests.Items.Support;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponSkinsEquipperTests : ItemScreensWorld
{
    private static readonly Material plain = new(Color.White);
    private static readonly Material rust = new(Color.Red);

    private MeshRenderer body = null!;
    private ParticleSystem sparks = null!;

    /// <summary>
    /// Builds one skin per argument; null makes a skin without a low quality material. The high
    /// quality slot is plain in each, so rust on the model can only have come from the low quality
    /// slot.
    /// </summary>
    private WeaponSkinsEquipper Model(params Material?[] lowQuality)
    {
        var root = new GameObject("Weapon");
        // Inactive until the references below are set, so the components don't wake half wired.
        root.SetActive(false);
        body = MeshRenderer.CreatePrimitive(PrimitiveMesh.Box, "Body", Color.Black, root.Transform);
        sparks = new GameObject("Sparks", root.Transform).AddComponent<ParticleSystem>();
        var controller = root.AddComponent<WeaponSkinsController>();
        controller.skins = [.. lowQuality.Select(m => new WeaponSkin { materialLowQuality = m, materialHighQuality = plain })];
        var equipper = root.AddComponent<WeaponSkinsEquipper>();
        equipper.weaponId = WeaponId;
        equipper.weaponSkinsController = controller;
        controller.weaponSkinsEquipper = equipper;
        root.SetActive(true);
        return equipper;
    }

    /// <summary>
    /// Skin 1 has no low quality material. From 0, next passes over it to 2 and previous wraps
    /// round to 2; from 2, next wraps to 0 and previous passes over 1 to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(2, 0, 0)]
    public void Browsing_SkipsSkinsWithoutAMaterial_AndWraps(int from, int next, int previous)
    {
        var equipper = Model(plain, null, rust);

        Assert.Equal((next, previous), (equipper.GetNextSkinId(from), equipper.GetPreviousSkinId(from)));
    }

    [Fact]
    public void WithOneSkin_NextFindsNothing_AndPreviousAppliesItAgain()
    {
        var equipper = Model(plain);
        var changes = 0;
        equipper.OnSkinChanged += _ => changes++;

        equipper.EquipNextSkin();
        equipper.EquipSkinBeforePresent();

        Assert.Equal(1, changes);
    }

    [Fact]
    public void ASkin_ColoursTheModel_ButNotItsParticles()
    {
        var equipper = Model(plain, rust);
        var sparkMaterial = sparks.material;

        equipper.EqiupSkin(1);

        Assert.Same(rust, body.material);
        Assert.Same(sparkMaterial, sparks.material);
        Assert.Equal(1, equipper.CurrentEquippedSkinId);
    }

    /// <summary>
    /// Index -1 lies before the list, 1 is listed but lacks its low quality material, and 5 lies
    /// past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(5)]
    public void AMissingSkin_IsRefused_AndTheModelKeepsItsSkin(int index)
    {
        var equipper = Model(plain, null);
        equipper.EqiupSkin(0);

        equipper.EqiupSkin(index);

        ExpectError("weapon does not contain skin with id: [" + index + "]");
        Assert.Equal((0, plain), (equipper.CurrentEquippedSkinId, body.material));
    }

    /// <summary>
    /// Without an unlock there is no record to hold the stored 3, so skin 0 goes on and doesn't
    /// count as worn in the save. A stored -1 on an owned weapon also gives skin 0, but that one
    /// counts as worn.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 0, false)]
    [InlineData(true, -1, 0, true)]
    [InlineData(true, 2, 2, true)]
    public void TheSavedSkin_IsPutBack_OrTheDefault(bool owned, int stored, int applied, bool worn)
    {
        var save = NewSave();
        if (owned)
        {
            save.WeaponUnlock(WeaponId, 0);
            save.GetWeaponUnlockedById(WeaponId)!.SkinId = stored;
        }
        var equipper = Model(plain, rust, rust);

        equipper.EquipSkinFromSaveOrDefault();

        Assert.Equal((applied, worn), (equipper.CurrentEquippedSkinId, equipper.weaponSkinsController.IsCurrentSkinEquipedInSave));
    }

    [Fact]
    public void TheShippedSkins_GiveEveryListADefaultWithBothMaterials()
    {
        var catalogue = WeaponSkinsCatalogue.Load();
        Assert.All(catalogue.weapons, w => Assert.True(w.skins[0].MaterialLowQuality is not null && w.skins[0].MaterialHighQuality is not null));
    }
}
