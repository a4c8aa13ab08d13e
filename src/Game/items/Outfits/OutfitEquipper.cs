using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Items.Outfits;

/// <summary>
/// Dresses one character model: one outfit per type, the type's default while its slot is empty, the base body pieces
/// that outfits show or hide, and, when asked to save, the worn set of the progress record.
/// </summary>
public sealed class OutfitEquipper : Component
{
    public bool onAwakeEquipOutfitsFromSave = true;
    public OutfitsList outfitsController = new();
    public List<OverrideModelToOutfitType> overrideModelsToOutfitTypes = [];
    private readonly Dictionary<int, OutfitObject> outfitsById = [];
    private readonly List<OutfitObject> collectedOutfits = [];
    private readonly Dictionary<OutfitType, OutfitObject?> defaultsOutfitsObjects = [];
    private readonly Dictionary<OutfitType, OutfitObject?> equippedOutfitsInSave = [];
    private readonly List<(int Id, OutfitType Type)> equippedOutfitsId = [];

    /// <summary>Raised with an outfit's id after its equip or unequip was written to the progress record.</summary>
    public event Action<int>? OnOutfitSaveChangedEvent;

    /// <summary>Raised with an outfit's id after a change made in the menu was applied to this model.</summary>
    public event Action<int>? OnOutfitToSynchronize;

    public IReadOnlyList<(int Id, OutfitType Type)> EquippedOutfitsId => equippedOutfitsId;

    public bool EquipOutfitAndSave(int id, bool equip) => EquipOutfit(id, equip, true);

    public bool EquipOutfitWithoutSave(int id, bool equip) => EquipOutfit(id, equip, false);

    /// <summary>Puts an outfit on (taking off the one of its type) or takes it off; false for an id the catalogue lacks.</summary>
    public bool EquipOutfit(int id, bool equip, bool saveOutfit)
    {
        if (outfitsController.GetOutfit(id) is not { } outfit)
        {
            Log.Error("OutfitChanger doesnt containt outfit with id: {0}", id);
            return false;
        }
        if (equip)
        {
            TakeOffSameType(outfit, saveOutfit);
            if (!equippedOutfitsId.Exists(e => e.Id == id))
                equippedOutfitsId.Add((id, outfit.type));
        }
        else if (equippedOutfitsId.RemoveAll(e => e.Id == id) == 0)
        {
            Log.Error("OutfitsEquipper: id[{0}] is not in equippedOutfitsId list", id);
        }
        ActivateOutfit(outfit, equip);
        if (saveOutfit)
        {
            CurrentSave.Get().EquippedOutfits.SetBoolAtId(id, equip);
            equippedOutfitsInSave[outfit.type] = equip ? outfitsById.GetValueOrDefault(id) : null;
            OnOutfitSaveChangedEvent?.Invoke(id);
        }
        defaultsOutfitsObjects.GetValueOrDefault(outfit.type)?.EquipOutfit(!equip);
        return true;
    }

    /// <summary>Takes everything off, then puts on and saves every outfit of this model the record marks as worn.</summary>
    public void EquipAllOutfitsFromSave()
    {
        while (equippedOutfitsId.Count > 0)
        {
            var id = equippedOutfitsId[0].Id;
            if (!EquipOutfit(id, false, false))
                equippedOutfitsId.RemoveAt(0);
        }
        var worn = CurrentSave.Get().EquippedOutfits;
        foreach (var outfit in collectedOutfits)
        {
            if (worn.GetBoolAtId(outfit.Id))
                EquipOutfit(outfit.Id, true, true);
        }
    }

    /// <summary>After a preview: the saved outfit of the type shows again, or the type's default when none is saved.</summary>
    public void EquipOutfitTypeFromSave(OutfitType type)
    {
        var saved = equippedOutfitsInSave.GetValueOrDefault(type);
        saved?.EquipOutfit(true);
        defaultsOutfitsObjects.GetValueOrDefault(type)?.EquipOutfit(saved is null);
    }

    public static bool OutfitEquippedInSave(int id) => CurrentSave.Get().EquippedOutfits.GetBoolAtId(id);

    /// <summary>The id of the outfit of that type on the model; 0 for none.</summary>
    public int GetEquippedOutfitId(OutfitType type) => equippedOutfitsId.Find(e => e.Type == type).Id;

    public void OnOutfitChangedInMenu(int id)
    {
        EquipOutfit(id, OutfitEquippedInSave(id), true);
        OnOutfitToSynchronize?.Invoke(id);
    }

    public void ValidateOutfits()
    {
        if (outfitsById.Count == outfitsController.OutfitsCount)
            return;
        foreach (var outfit in outfitsController.outfits)
        {
            if (!outfitsById.ContainsKey(outfit.id))
                Log.Error("Object [{0}] doesnt have outfit with id [{1}]!", GameObject.Name, outfit.id);
        }
    }

    protected override void Awake()
    {
        foreach (var type in Enum.GetValues<OutfitType>())
            equippedOutfitsInSave[type] = null;
        foreach (var outfit in GetComponentsInChildren<OutfitObject>(includeInactive: true))
        {
            if (outfitsById.TryAdd(outfit.Id, outfit))
                collectedOutfits.Add(outfit);
            else
                Log.Error("OutfitChanger multiple outfits with id: {0}", outfit.Id);
        }
        foreach (var entry in outfitsController.defaultOutfits)
            defaultsOutfitsObjects[entry.type] = entry.id <= 0 ? null : outfitsById.GetValueOrDefault(entry.id);
        if (onAwakeEquipOutfitsFromSave && PlayerSave.HasInstance)
            EquipAllOutfitsFromSave();
        ValidateOutfits();
    }

    private void TakeOffSameType(Outfit outfit, bool saveOutfit)
    {
        if (equippedOutfitsInSave.GetValueOrDefault(outfit.type) is { } saved && saved.Id != outfit.id)
        {
            if (outfitsController.GetOutfit(saved.Id) is { } savedOutfit)
                ActivateOutfit(savedOutfit, false);
            if (saveOutfit)
                CurrentSave.Get().EquippedOutfits.SetBoolAtId(saved.Id, false);
        }
        var index = equippedOutfitsId.FindIndex(e => e.Type == outfit.type && e.Id != outfit.id);
        if (index < 0)
            return;
        var other = equippedOutfitsId[index].Id;
        if (saveOutfit)
            CurrentSave.Get().EquippedOutfits.SetBoolAtId(other, false);
        EquipOutfit(other, false, saveOutfit);
    }

    private void ActivateOutfit(Outfit outfit, bool equip)
    {
        outfitsById.GetValueOrDefault(outfit.id)?.EquipOutfit(equip);
        if (outfit.overrideEnabledBodyParts)
            ResolveBodyParts(outfit.enabledBodyParts, equip);
        if (outfit.overrideDisabledBodyParts)
            ResolveBodyParts(outfit.disabledBodyParts, !equip);
    }

    /// <summary>Shows or hides every base body model whose pieces all lie inside the mask.</summary>
    private void ResolveBodyParts(BodyPart mask, bool visible)
    {
        foreach (var entry in overrideModelsToOutfitTypes)
        {
            if ((entry.outfitType & mask) == entry.outfitType && entry.model.Alive())
                entry.model.SetActive(visible);
        }
    }

    /// <summary>A base body model and the body pieces it stands for.</summary>
    public sealed class OverrideModelToOutfitType
    {
        public GameObject? model;
        public BodyPart outfitType;
    }
}
