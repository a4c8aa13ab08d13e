/*
 * Keeps the carried items and moves one of them between holder and hand. `ItemSwap` is the route
 * that puts an item in the hand: it parks and unhooks the old item, hooks the new one and equips
 * it, after which the item's events are relayed through this class's own. `isItemSwaping` then
 * stays set until `WeaponSwapFinished` is called. Items come from child objects in `Awake`,
 * through `AddItem`, or by id from the owner's stream and remote calls. `ThisPlayer` must be set
 * before `Start`, since its setter does not update items already carried.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>
/// The items a character carries, at most one per kind, and the one in the hand. On the owner's copy it forwards
/// use and reload; on the other copies it follows the owner's selection and replays uses as effects.
/// </summary>
public sealed class InventoryController : Component, IStreamObserver
{
    private readonly List<ItemBehavior> items = [];
    /// <summary>
    /// Index last asked for through `SelectItemAtIndex`, -1 before the first; it is a request, and
    /// `selectedItem` alone says what is held.
    /// </summary>
    private int nextItemr = -1;
    private bool isItemSwaping;
    private HandPlacement handRight;
    /// <summary>
    /// Outlives the item itself: when a weapon is removed and another of its kind is added later,
    /// `AddItem` draws the new one at once.
    /// </summary>
    private UsableItemTypes lastEquippedItemType = UsableItemTypes.itemSwap;
    private ItemBehavior? selectedItem;
    private SceneEvent? useTriggerSource;

    public event Action<ItemBehavior>? OnItemChange;
    public event Action<UsableItemTypes>? OnItemTypeChange;
#pragma warning disable IDE1006 // the animation and network listeners know these notices by these names
    public event Action<UsableItemTypes, ItemAction>? itemStateUpdate;
    public event Action<float>? ReloadSpeedChange;
    public event Action<ItemBehavior>? OnUseItem;
    public event Action? onItemSecialEvent;
#pragma warning restore IDE1006
    public event Action? OnWeaponHit;
    public event Action? OnWeaponUseTrigger;

    /// <summary>The owning character; each carried item's owner.</summary>
    public Transform? ThisPlayer { get; set; }

    public IReadOnlyList<ItemBehavior> Items => items;

    public bool IsItemSwaping => isItemSwaping;

    public ItemBehavior? SelectedItem => selectedItem;

    /// <summary>
    /// -1 stands for an empty hand, and `ReceiveSelectedItemId` ignores negative ids, so an owner
    /// holding nothing leaves the other copies' selection unchanged.
    /// </summary>
    public int SelectedItemId => selectedItem.Alive() ? selectedItem.ItemId : -1;

    public bool IsSelectedWeaponFirearm =>
        !(selectedItem.Alive() && selectedItem.ItemType is UsableItemTypes.melee1Hand or UsableItemTypes.melee2Hand);

    public HandPlacement HandRight
    {
        get => handRight;
        set
        {
            handRight = value;
            if (selectedItem.Alive())
                selectedItem.SetToHand(value.Hand, value.OffsetPos, value.OffsetRot);
        }
    }

    public bool HasItem(int itemId) => GetItemIndex(itemId) >= 0;

    public ItemBehavior? GetItemFromID(int itemId)
    {
        var index = GetItemIndex(itemId);
        return index >= 0 ? items[index] : null;
    }

    public int GetItemIndex(int itemId) => items.FindIndex(i => i.ItemId == itemId);

    public ItemBehavior? GetItemOfType(UsableItemTypes itemType) => items.Find(i => i.ItemType == itemType);

    /// <summary>
    /// A running swap hides the real kind: callers see `itemSwap` until `WeaponSwapFinished`, then
    /// the held item's kind, or `undefined` with nothing held.
    /// </summary>
    public UsableItemTypes GetItemType()
    {
        if (isItemSwaping)
            return UsableItemTypes.itemSwap;
        return selectedItem.Alive() ? selectedItem.ItemType : UsableItemTypes.undefined;
    }

    public ItemAction GetItemAction() => selectedItem.Alive() ? selectedItem.ActionType : ItemAction.Idle;

    public void AddItem(ItemBehavior item, bool forceSwap)
    {
        // A rejected duplicate is neither parented nor destroyed here; it remains the caller's to
        // deal with.
        if (HasItem(item.ItemId))
        {
            Log.Info("already has " + item.Stats.itemName);
            return;
        }
        var existing = GetItemOfType(item.ItemType);
        // Worked out before `RemoveAt`, which clears `selectedItem`; afterwards there would be no
        // way to tell that the hand had just been emptied.
        var replacesHeld = selectedItem.Alive() && existing == selectedItem;
        // Removing the old item of this kind first keeps one per kind, and `GetItemOfType` in
        // `ItemSwap` then finds the new one.
        if (existing is not null)
            RemoveAt(items.IndexOf(existing));
        items.Add(item);
        item.ItemOwner = ThisPlayer;
        item.Transform.SetParent(Transform, worldPositionStays: true);
        item.GameObject.SetActive(false);
        if (forceSwap || replacesHeld || item.ItemType == lastEquippedItemType)
            ItemSwap(item.ItemType);
        if (!selectedItem.Alive())
            SelectItemAtIndex(0, false);
    }

    /// <summary>Adds a copy of the owner's item on another client.</summary>
    public void AddItemFromOwnerToLocal(ItemBehavior item) => AddItem(item, true);

    /// <summary>Adds a weapon made from its template unless one with that id is carried, so no spare copy is ever left in the world.</summary>
    public ItemBehavior? AddNewItemFromTemplate(int itemId, bool forceSwap)
    {
        // A carried item is returned as it is, without a swap, even when `forceSwap` is true.
        if (HasItem(itemId))
            return GetItemFromID(itemId);
        if (!ItemTemplatesCollection.Instance.Alive() || ItemTemplatesCollection.Instance.InstantiateItemObj(itemId) is not { } made)
            return null;
        var item = made.GetComponentInChildren<ItemBehavior>(includeInactive: true);
        // A made object whose item is missing or carries another id is destroyed whole, so callers
        // get either the requested item or null.
        if (item is null || item.ItemId != itemId)
        {
            Destroy(made);
            return null;
        }
        AddItem(item, forceSwap);
        return item;
    }

    public void RemoveItem(int id) => RemoveAt(GetItemIndex(id));

    public void RemoveAllItem()
    {
        var baseWeaponId = ItemTemplatesCollection.Instance.Alive() ? ItemTemplatesCollection.Instance.BaseWeaponId : -1;
        // Runs from the end because `RemoveAt` shifts later entries down; counting up would skip
        // the one after each removal.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].ItemId != baseWeaponId)
                RemoveAt(i);
        }
    }

    public void ItemSwap(UsableItemTypes itemType)
    {
        // Read before the selection changes, so `OnItemTypeChange` is raised only when the kind in
        // the hand differs from before.
        var sameKind = selectedItem.Alive() && selectedItem.ItemType == itemType;
        if (selectedItem.Alive())
        {
            SetToHolder(selectedItem);
            Detach(selectedItem);
        }
        var item = GetItemOfType(itemType);
        if (item is null)
        {
            Log.Error("You don't have item of this type");
            return;
        }
        MoveUseTrigger(item.onUse);
        selectedItem = item;
        lastEquippedItemType = item.ItemType;
        item.GameObject.SetActive(true);
        // Hooked before `Equip`, because an empty firearm can start its reload there and the
        // listeners must hear it.
        Attach(item);
        item.SetToHand(handRight.Hand, handRight.OffsetPos, handRight.OffsetRot);
        item.Equip();
        isItemSwaping = true;
        OnItemChange?.Invoke(item);
        if (!sameKind)
            OnItemTypeChange?.Invoke(itemType);
    }

    public void ItemSwapByWeaponId(int weaponId)
    {
        if (GetItemFromID(weaponId) is { } item)
            ItemSwap(item.ItemType);
    }

    public void ItemSwapToDefaultType() => ItemSwap(UsableItemTypes.melee2Hand);

    /// <summary>Only replays the swap animation on the held item; the selection itself changes through <see cref="ItemSwap"/>.</summary>
    public void SelectItemAtIndex(int itemNr, bool immediately)
    {
        if (itemNr < 0)
        {
            Log.Info("player selected -1");
            return;
        }
        if (itemNr >= items.Count)
        {
            Log.Warning("selected item is out of inventory");
            return;
        }
        if (items[itemNr] == selectedItem)
            return;
        nextItemr = itemNr;
        isItemSwaping = true;
        if (selectedItem.Alive())
            OnItemChange?.Invoke(selectedItem);
    }

    public void SelectItem(int itemId, bool immediately) => SelectItemAtIndex(GetItemIndex(itemId), immediately);

    public void UseSelected(Vector3 at, bool use)
    {
        if (selectedItem.Alive())
            selectedItem.Use(at, use);
    }

    public void ReloadSelected()
    {
        if (selectedItem is FirearmBehavior firearm && firearm.Alive())
            firearm.Reload();
    }

    public void ShowFinishReloading()
    {
        if (selectedItem is FirearmBehavior firearm && firearm.Alive())
            firearm.FinishReload();
    }

    public void SetCanUseFromAnimation(bool c)
    {
        if (selectedItem is FirearmBehavior firearm && firearm.Alive())
            firearm.canUseFromAnimation = c;
    }

    public void EquipSelectedItem()
    {
        if (nextItemr < 0 || nextItemr >= items.Count)
            Log.Error("SelectedItem is not correct");
    }

    public void WeaponSwapFinished()
    {
        isItemSwaping = false;
        // Announced again now that `GetItemType` no longer answers `itemSwap`, so listeners
        // receive the held item's kind and action.
        if (selectedItem.Alive())
            ItemStateChange(selectedItem);
    }

    /// <summary>Refreshes a carried weapon's level and ammunition from the progress record.</summary>
    public void UpdateItemFromSave(int itemId)
    {
        if (GetItemFromID(itemId) is not { } item || PlayerSave.Instance is not { } save)
            return;
        item.Lvl = save.GetWeaponLevel(itemId);
        // The record counts every bullet the player has, those in the magazine included, so the reserve is the rest.
        if (item is FirearmBehavior firearm)
            firearm.Ammo = Math.Max(0, save.GetWeaponUnlockedTupleById(itemId).Ammo - Math.Max(0, firearm.BulletsInMag));
    }

    public void StartOnUseEvents(Vector3 usedAtPoint)
    {
        if (selectedItem.Alive())
            selectedItem.RunUseEvents(usedAtPoint);
    }

    public void StartOnItemSpecialEvent()
    {
        // Raises only the event: unlike `Reload`, this sets no reload flag and leaves the action
        // state alone.
        if (selectedItem is FirearmBehavior firearm && firearm.Alive())
            firearm.onReload.Invoke();
    }

    /// <summary>The owner's selected item id arriving on another client: swap to it, or make it when not carried.</summary>
    public void ReceiveSelectedItemId(int id)
    {
        // The id arrives with each successful stream read, so an unchanged one must stop here or
        // the swap would restart each time.
        if (id < 0 || id == SelectedItemId)
            return;
        if (HasItem(id))
            ItemSwapByWeaponId(id);
        else
            AddPeerItem(id);
    }

    /// <summary>
    /// Writes one int, which `ReadStream` reads back; both must keep the same values in the same
    /// order.
    /// </summary>
    public void WriteStream(ObjectStreamWriter writer) => writer.Write(SelectedItemId);

    public void ReadStream(ObjectStreamReader reader, RpcInfo info)
    {
        if (reader.TryRead<int>(out var id))
            ReceiveSelectedItemId(id);
    }

    [RemoteCall]
    public void SyncWeaponRPC(int[] ids, RpcInfo info)
    {
        if (!IsFromOwner(info, "SyncWeaponRPC"))
            return;
        // Each added item is drawn, so the last new one ends up in the hand: carrying 3 and
        // receiving 3, 7, 9 leaves 9 held until the owner's selected id arrives.
        foreach (var id in ids)
        {
            if (!HasItem(id))
                AddPeerItem(id);
        }
    }

    [RemoteCall]
    public void WeaponChangeRPC(int id, RpcInfo info)
    {
        if (!IsFromOwner(info, "WeaponChangeRPC"))
            return;
        if (!HasItem(id))
            AddPeerItem(id);
        // An id the catalogue rejected is still not carried, so this finds nothing and the hand
        // stays as it was.
        ItemSwapByWeaponId(id);
    }

    /// <summary>Adds the owner's item on this copy; an id this client's catalogue does not know is logged and ignored.</summary>
    public void AddPeerItem(int id)
    {
        if (AddNewItemFromTemplate(id, forceSwap: true) is null)
            Log.Warning("InventoryController: unknown item {0} from the owner ignored", id);
    }

    protected override void Awake()
    {
        foreach (var item in GetComponentsInChildren<ItemBehavior>(includeInactive: true))
            items.Add(item);
    }

    protected override void Start()
    {
        foreach (var item in items)
            item.ItemOwner = ThisPlayer;
        if (items.Count > 0)
            SelectItemAtIndex(0, false);
    }

    protected override void OnDestroy()
    {
        if (selectedItem.Alive())
            Detach(selectedItem);
        MoveUseTrigger(null);
    }

    private static bool IsFromOwner(RpcInfo info, string call)
    {
        // Compares the sending actor with the view's owner; a call from anyone else is logged and
        // dropped before it touches the items.
        if (info.Sender.ActorNumber == info.View.OwnerActorNumber)
            return true;
        Log.Warning("InventoryController: {0} from {1} dropped, only the owner may send it", call, info.Sender.ActorNumber);
        return false;
    }

    private void RemoveAt(int index)
    {
        if (index < 0 || index >= items.Count)
            return;
        var item = items[index];
        if (item == selectedItem)
        {
            // Unhooked before destruction so its events no longer reach the relays, and the hand
            // is emptied so no method acts on a removed item.
            Detach(item);
            MoveUseTrigger(null);
            selectedItem = null;
        }
        Destroy(item.GameObject);
        items.RemoveAt(index);
    }

    private void SetToHolder(ItemBehavior? item)
    {
        if (item is null)
        {
            Log.Error("ITEM IS NULL");
            return;
        }
        // Deactivating an active item runs its `OnDisable`, which clears `OnUseEvent` and closes a
        // melee hit window.
        item.GameObject.SetActive(false);
        item.SetToHand(Transform, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>
    /// Must mirror `Detach` entry for entry; a subscription missing there would stay on an item put
    /// away and be doubled at the next draw.
    /// </summary>
    private void Attach(ItemBehavior item)
    {
        item.ItemActionChange += ItemStateChange;
        item.OnUseEvent += RelayUse;
        if (item is WeaponBehavior weapon)
            weapon.OnHit += OnWeaponHitCall;
        if (item is FirearmBehavior firearm)
            firearm.onReload.AddListener(ItemSpecialEventCall);
    }

    private void Detach(ItemBehavior item)
    {
        item.ItemActionChange -= ItemStateChange;
        item.OnUseEvent -= RelayUse;
        if (item is WeaponBehavior weapon)
            weapon.OnHit -= OnWeaponHitCall;
        if (item is FirearmBehavior firearm)
            firearm.onReload.RemoveListener(ItemSpecialEventCall);
    }

    private void MoveUseTrigger(SceneEvent? source)
    {
        // Unhooking first keeps one subscription at most, also when the same item is drawn again;
        // null only unhooks.
        useTriggerSource?.RemoveListener(UseTriggerCall);
        useTriggerSource = source;
        useTriggerSource?.AddListener(UseTriggerCall);
    }

    private void ItemStateChange(ItemBehavior item)
    {
        // Sent before the state, so a listener has the reload time by the time it hears `Reload`.
        if (item.Stats is Firearm firearm)
            ReloadSpeedChange?.Invoke(firearm.reloadTime);
        itemStateUpdate?.Invoke(item.ItemType, item.ActionType);
    }

    private void RelayUse(ItemBehavior item) => OnUseItem?.Invoke(item);

    private void OnWeaponHitCall() => OnWeaponHit?.Invoke();

    private void ItemSpecialEventCall() => onItemSecialEvent?.Invoke();

    private void UseTriggerCall() => OnWeaponUseTrigger?.Invoke();
}
