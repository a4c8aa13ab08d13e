/*
 * Applies one skin material to the renderers under a weapon model and remembers its index. The
 * material list comes from the WeaponSkinsController and is collected together with the renderers
 * on first use, or in Start if nothing asked earlier. Next and previous browsing look up an index
 * that has a material and hand it to EqiupSkin, which paints, stores the index and then raises
 * OnSkinChanged.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items.Skins;

/// <summary>Puts a skin's material on every renderer of a weapon model; browsing skips skins without a material and wraps.</summary>
public sealed class WeaponSkinsEquipper : Component
{
    public GameObject? modelRoot;
    /// <summary>The item id of the weapon this model belongs to.</summary>
    public int weaponId = -1;
    public WeaponSkinsController weaponSkinsController = null!;
    private List<Material?> skins = [];
    private List<Renderer> renderers = [];
    private bool wasDataInstantiated;

    public event Action<int>? OnSkinChanged;

    /// <summary>Whether the showcase materials are used; set before first use.</summary>
    public bool AreHighQualityMaterials { get; set; }

    /// <summary>
    /// Starts at 0 before any material has been applied, and changes only when EqiupSkin succeeds.
    /// </summary>
    public int CurrentEquippedSkinId { get; private set; }

    public Transform ModelRoot => (modelRoot ?? GameObject).Transform;

    public int GetWeapon => weaponId;

    public void EqiupSkin(int index)
    {
        InstantiateDataIfNeeded();
        // A skin without a material is refused like an index out of range; the model, the current
        // id and the listeners stay untouched.
        if (index < 0 || index >= skins.Count || skins[index] is not { } material)
        {
            Log.Error("WeaponSkinsEquipper: weapon does not contain skin with id: [{0}]", index);
            return;
        }
        foreach (var renderer in renderers)
            renderer.material = material;
        // Stored before the event, so listeners that read CurrentEquippedSkinId see the new skin.
        CurrentEquippedSkinId = index;
        OnSkinChanged?.Invoke(index);
    }

    /// <summary>The skin the player wears on this weapon, or the default for a weapon not owned.</summary>
    public void EquipSkinFromSaveOrDefault()
    {
        var record = PlayerSave.Instance?.GetWeaponUnlockedById(weaponId);
        EqiupSkin(record is null || record.SkinId < 0 ? WeaponSkinsController.DefaultSkinId : record.SkinId);
    }

    public void EquipNextSkin()
    {
        var next = GetNextSkinId(Math.Max(CurrentEquippedSkinId, 0));
        if (next >= 0)
            EqiupSkin(next);
    }

    public void EquipSkinBeforePresent()
    {
        var previous = GetPreviousSkinId(Math.Max(CurrentEquippedSkinId, 0));
        if (previous >= 0)
            EqiupSkin(previous);
    }

    public int GetNextSkinId(int index)
    {
        InstantiateDataIfNeeded();
        // With four skins and no material at 2, going on from 1 gives 3; from 3 this loop finds
        // nothing and the next one starts over at 0.
        for (var i = index + 1; i < skins.Count; i++)
        {
            if (skins[i] is not null)
                return i;
        }
        // Stops short of index, so -1 means that no other skin has a material.
        for (var i = 0; i < Math.Min(index, skins.Count); i++)
        {
            if (skins[i] is not null)
                return i;
        }
        return -1;
    }

    public int GetPreviousSkinId(int index)
    {
        InstantiateDataIfNeeded();
        for (var i = Math.Min(index, skins.Count) - 1; i >= 0; i--)
        {
            if (skins[i] is not null)
                return i;
        }
        // Wraps from the end down to index itself, so a lone skin with a material returns its own
        // index here, not -1.
        for (var i = skins.Count - 1; i >= Math.Max(index, 0); i--)
        {
            if (skins[i] is not null)
                return i;
        }
        return -1;
    }

    protected override void Start() => InstantiateDataIfNeeded();

    private void InstantiateDataIfNeeded()
    {
        if (wasDataInstantiated)
            return;
        // From here on the renderer and material lists are kept, so renderers or skins added later
        // are not picked up.
        wasDataInstantiated = true;
        // Particle systems are left out so that a skin does not replace the material of the
        // weapon's effects.
        renderers = ModelRoot.GameObject.GetComponentsInChildren<Renderer>().Where(r => r is not ParticleSystem).ToList();
        skins = AreHighQualityMaterials ? weaponSkinsController.GetMaterialsHighQuality() : weaponSkinsController.GetMaterialsLowQuality();
    }
}
