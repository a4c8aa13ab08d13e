using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>The base of every item a character holds: owner, level, action state and the use events.</summary>
public abstract class ItemBehavior : Component, IUsable
{
    /// <summary>Heard by the carrying inventory while the item is selected.</summary>
    public event Action<ItemBehavior>? ItemActionChange;
    public readonly SceneEvent onUse = new();
    protected Transform? itemOwner;
    protected int lvl = 1;
    private ItemAction actionType = ItemAction.Idle;

    public event Action<Vector3>? OnUseAt;

    /// <summary>Cleared whenever the item is put away, so its listeners subscribe again on each draw.</summary>
    public event Action<ItemBehavior>? OnUseEvent;

    public int ItemId => Stats.ItemId;

    public UsableItemTypes ItemType => Stats.itemType;

    public virtual Transform? ItemOwner
    {
        get => itemOwner;
        set => itemOwner = value;
    }

    public ItemAction ActionType
    {
        get => actionType;
        set
        {
            actionType = value;
            ItemActionChange?.Invoke(this);
        }
    }

    public int Lvl
    {
        get => lvl;
        set
        {
            lvl = value;
            UpdateValues();
        }
    }

    public abstract Item Stats { get; }

    public abstract void Equip();

    public abstract void Use(Vector3 at, bool use);

    public abstract void SetToHand(Transform? targetHand, Vector3 offsetPos, Vector3 offsetRot);

    public abstract void UpdateValues();

    public abstract void StopUsageEffects();

    /// <summary>The effects of a use without the use itself: how another client's use is replayed.</summary>
    public void RunUseEvents(Vector3 usedAtPoint)
    {
        onUse.Invoke();
        OnUseEvent?.Invoke(this);
        OnUseAt?.Invoke(usedAtPoint);
    }

    protected void RaiseUse(Vector3 at)
    {
        onUse.Invoke();
        OnUseAt?.Invoke(at);
        OnUseEvent?.Invoke(this);
    }

    protected override void OnDisable() => OnUseEvent = null;
}
