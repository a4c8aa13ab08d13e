/*
 * Turns the angle of a touch on the wheel into a highlighted slice and keeps each slice's state
 * current. WeaponCircleInput raises a hover with an angle, SelectButton hooks that slice's
 * ChooseWeapon to the release event, and closing the wheel clears the selection. On release the
 * input raises the button-up event before the closing one, so the choice is made before it is
 * reset. States are recomputed when equipment changes, the local player loads or ammo runs out.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The wheel's four slices on its left half: which one is hovered, which kinds can be chosen, which are dry.</summary>
public sealed class WeaponCircleController : Component
{
    public const float QuarterAngle = 45f;
    public const int WeaponCategoriesCount = 4;

    public WeaponCircleInput? weaponCircleInput;
    public List<WeaponButton> weaponButtons = [];
    public WeaponList? weaponList;
    private WeaponButton? highlightedButton;
    /// <summary>
    /// Index of the slice whose ChooseWeapon is hooked to the release event, or -1 for none; it
    /// must change together with that subscription.
    /// </summary>
    private int quarter = -1;
    private readonly Dictionary<UsableItemTypes, WeaponButton> quarterIndexByUsableItemType = [];
    /// <summary>
    /// The kinds that can run dry; other kinds are only active or inactive.
    /// </summary>
    private readonly List<UsableItemTypes> categories = [UsableItemTypes.pistol, UsableItemTypes.rifle, UsableItemTypes.shotgun];
    private PlayerSave? boundSave;
    private PlayerController? player;

    public WeaponButton? HighlightedButton => highlightedButton;

    public int Quarter => quarter;

    /// <summary>The slice under an angle of the left half; straight down belongs to the last slice.</summary>
    public static int SliceOf(float angle)
    {
        if (angle < 0f || angle > 180f)
            return -1;
        // The angle is cut to whole degrees and divided by 45: 100 gives slice 2, while 180 gives
        // 4 and is capped to 3.
        return Math.Min((int)angle / (int)QuarterAngle, WeaponCategoriesCount - 1);
    }

    public void SelectButton(float angle)
    {
        var index = SliceOf(angle);
        if (index < 0 || index >= weaponButtons.Count)
            return;
        var button = weaponButtons[index];
        // Hovering a slice that is not active leaves the earlier selection in place, so a release
        // there still picks the last active slice.
        if (button.CurrentButtonState != ButtonState.active)
            return;
        if (quarter != index)
        {
            if (weaponCircleInput is not null)
            {
                // The previous slice is unhooked before the new one is hooked, otherwise one
                // release would choose both weapons.
                if (quarter >= 0)
                    weaponCircleInput.OnWeaponButtonUp -= weaponButtons[quarter].ChooseWeapon;
                weaponCircleInput.OnWeaponButtonUp += button.ChooseWeapon;
            }
            quarter = index;
        }
        if (highlightedButton != button)
        {
            highlightedButton?.UnhighlightButton();
            highlightedButton = button;
            button.HighlightButton();
        }
    }

    public void CheckWhichCategoriesShouldBeActive()
    {
        var inventory = WeaponHudNotices.PlayersInventory;
        // The map is rebuilt on each pass, so changes to the button list are picked up; if two
        // buttons share a category, the later one gets the state.
        quarterIndexByUsableItemType.Clear();
        foreach (var button in weaponButtons)
            quarterIndexByUsableItemType[button.Category] = button;
        foreach (var kind in Enum.GetValues<UsableItemTypes>())
        {
            if (!quarterIndexByUsableItemType.TryGetValue(kind, out var button))
                continue;
            // A negative index means nothing of this kind is equipped, which is also the result
            // without a weapon list.
            var equipped = weaponList?.GetEquippedItemOfType(kind) ?? -1;
            // Dry means no rounds in reserve and none in the magazine: 0 in reserve with 5 in the
            // magazine is not dry.
            var outOfAmmo = categories.Contains(kind) && inventory.Alive()
                && inventory.GetItemOfType(kind) is FirearmBehavior { Ammo: <= 0, BulletsInMag: <= 0 };
            // Dry is tested first, so an equipped gun without rounds shows as out of ammo and
            // SelectButton refuses it.
            button.MarkCategoryActive(outOfAmmo ? ButtonState.outofammo : equipped >= 0 ? ButtonState.active : ButtonState.inactive);
        }
    }

    protected override void Awake()
    {
        WeaponHudNotices.OnAmmoStateChanged += CheckWhenDry;
        PlayerSave.OnInstanceChangedEvent += RebindToSave;
        PlayerNetwork.onLocalPlayerInstanceChange += RebindToLocalPlayer;
        // Both rebinds are also called directly, to bind a save or player that already exists
        // without waiting for a change event.
        RebindToSave();
        RebindToLocalPlayer();
    }

    protected override void Start()
    {
        if (weaponCircleInput is null)
            return;
        weaponCircleInput.OnWeaponButtonHover += SelectButton;
        weaponCircleInput.OnWeaponCircleDisabled += ResetSelection;
    }

    protected override void OnDestroy()
    {
        WeaponHudNotices.OnAmmoStateChanged -= CheckWhenDry;
        PlayerSave.OnInstanceChangedEvent -= RebindToSave;
        PlayerNetwork.onLocalPlayerInstanceChange -= RebindToLocalPlayer;
        // The handlers are taken off the remembered save and player, which may differ from the
        // current ones.
        if (boundSave is not null)
            boundSave.OnWeaponEquipStateChange -= CheckWhichCategoriesShouldBeActive;
        if (player is not null)
            player.OnLocalPlayerLoaded -= CheckWhichCategoriesShouldBeActive;
        if (weaponCircleInput is null)
            return;
        weaponCircleInput.OnWeaponButtonHover -= SelectButton;
        weaponCircleInput.OnWeaponCircleDisabled -= ResetSelection;
    }

    private void RebindToSave()
    {
        // Leaves the old save first, so a replaced record can no longer trigger refreshes and the
        // same record is not subscribed twice.
        if (boundSave is not null)
            boundSave.OnWeaponEquipStateChange -= CheckWhichCategoriesShouldBeActive;
        boundSave = PlayerSave.Instance;
        if (boundSave is not null)
            boundSave.OnWeaponEquipStateChange += CheckWhichCategoriesShouldBeActive;
    }

    private void RebindToLocalPlayer()
    {
        if (player is not null)
            player.OnLocalPlayerLoaded -= CheckWhichCategoriesShouldBeActive;
        player = PlayerNetwork.LocalPlayerInstance?.GetComponent<PlayerController>();
        if (player is not null)
            player.OnLocalPlayerLoaded += CheckWhichCategoriesShouldBeActive;
    }

    private void CheckWhenDry(bool hasAmmo)
    {
        if (!hasAmmo)
            CheckWhichCategoriesShouldBeActive();
    }

    private void ResetSelection()
    {
        highlightedButton?.UnhighlightButton();
        highlightedButton = null;
        // Unhooks the release handler while quarter still names its slice; resetting quarter first
        // would leave the handler attached.
        if (weaponCircleInput is not null && quarter >= 0)
            weaponCircleInput.OnWeaponButtonUp -= weaponButtons[quarter].ChooseWeapon;
        quarter = -1;
    }
}
