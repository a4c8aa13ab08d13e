using Hollowtown.Engine;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.Player;

/// <summary>
/// Raises the weapon events the character's clips would raise: the end of a draw, the end of a reload after the
/// weapon's reload time, and a melee swing's hit window. The primitive body has no weapon clips of its own.
/// </summary>
public sealed class HeldItemClipEvents : Component
{
    public const float SwapTime = 0.25f;

    public InventoryController? inventory;
    public PlayerAnimatorEvents? events;

    protected override void OnEnable()
    {
        if (inventory is null)
            return;
        inventory.OnItemChange += Drawn;
        inventory.onItemSecialEvent += ReloadStarted;
        inventory.OnUseItem += Used;
    }

    protected override void OnDisable()
    {
        if (inventory is null)
            return;
        inventory.OnItemChange -= Drawn;
        inventory.onItemSecialEvent -= ReloadStarted;
        inventory.OnUseItem -= Used;
    }

    private void Drawn(ItemBehavior item) => StartRoutine(After(SwapTime, () => events?.WeaponSwapEnd()));

    private void ReloadStarted()
    {
        if (inventory?.SelectedItem is FirearmBehavior firearm)
            StartRoutine(After(firearm.stats.reloadTime, () => events?.WeaponFinishReload()));
    }

    private void Used(ItemBehavior item)
    {
        if (item is MeleeBehavior melee && events is not null)
            StartRoutine(Swing(melee));
    }

    // The window opens at once, the blow lands halfway through the swing and the window closes just before it ends.
    private IEnumerator<object?> Swing(MeleeBehavior melee)
    {
        var swing = melee.stats.useTime - melee.bonusUseTime;
        events!.StartMeleeAttack();
        yield return new WaitSeconds(swing * 0.5f);
        if (melee.Alive() && melee.IsHitWindowOpen)
            melee.HitAllInFront();
        yield return new WaitSeconds(swing * 0.3f);
        events.EndMeleeAttack();
    }

    private static IEnumerator<object?> After(float seconds, Action raise)
    {
        yield return new WaitSeconds(seconds);
        raise();
    }
}
