/*
 * Stands for one weapon kind on the HUD: a press asks the local player's inventory to swap to that
 * kind, then announces the choice through WeaponHudNotices. Two independent facts drive its look:
 * the button state set by MarkCategoryActive, and the chosen flag set by SetWeaponSelected. Both
 * end in TintBar, where being chosen outranks the state.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.UI.Combat;

/// <summary>One weapon kind's button on the wheel or the bar, tinted by whether that kind is equipped, dry or chosen.</summary>
public sealed class WeaponButton : Component
{
    public Image? image;
    public Image? icon;
    public Image? bar;
    public Sprite? blackButton;
    public Sprite? whiteButton;
    public RectTransform? rectTransform;
    public UsableItemTypes weaponCategory;
    public Color colorOfUnactiveCategory = new(0.4f, 0.4f, 0.4f);
    public Color colorOfActiveCategory = Color.White;
    public Color colorOfNoAmmoCategory = new(0.9f, 0.3f, 0.2f);
    public GameObject? noAmmoIcon;
    public Color colorOfChoosenWeaponBar = new(1f, 0.8f, 0.2f);
    private Color currentBarColor;
    private bool isChoosen;
    private ButtonState currentButtonState = ButtonState.inactive;

    public UsableItemTypes Category => weaponCategory;

    public ButtonState CurrentButtonState => currentButtonState;

    public bool IsChoosen => isChoosen;

    public float Width => rectTransform.Alive() ? rectTransform.Width : 0f;

    /// <summary>Whether this button stands for the kind; both melee kinds share the melee button.</summary>
    public bool Shows(UsableItemTypes kind) => kind == weaponCategory || (IsMelee(kind) && IsMelee(weaponCategory));

    public void ChooseWeapon()
    {
        // The swap comes before the notice, so listeners run after the inventory has been asked.
        // With no inventory the swap is skipped but the notice still goes out.
        WeaponHudNotices.PlayersInventory?.ItemSwap(weaponCategory);
        WeaponHudNotices.RaiseWeaponSelect(this);
    }

    public void MarkCategoryActive(ButtonState state)
    {
        currentButtonState = state;
        if (icon.Alive())
        {
            // A dry kind keeps the icon colour it had; the no-ammo icon and the bar's tint show
            // the state instead.
            if (state != ButtonState.outofammo)
                icon.color = state == ButtonState.active ? colorOfActiveCategory : colorOfUnactiveCategory;
            noAmmoIcon?.SetActive(state == ButtonState.outofammo);
        }
        // The bar's colour depends on the state just stored, so it is redrawn with the chosen flag
        // unchanged.
        TintBar(isChoosen);
    }

    public void SetWeaponSelected(bool selected)
    {
        TintBar(selected);
        isChoosen = selected;
    }

    public void HighlightButton()
    {
        if (image.Alive() && whiteButton is not null)
            image.sprite = whiteButton;
    }

    public void UnhighlightButton()
    {
        if (image.Alive() && blackButton is not null)
            image.sprite = blackButton;
    }

    /// <summary>
    /// A melee button starts out chosen, before any selection arrives.
    /// </summary>
    protected override void Awake() => isChoosen = weaponCategory is UsableItemTypes.melee1Hand or UsableItemTypes.melee2Hand;

    protected override void Start()
    {
        currentBarColor = colorOfActiveCategory;
        // Reapplies the stored state rather than a fixed one, so a state marked before Start
        // survives.
        MarkCategoryActive(currentButtonState);
    }

    private static bool IsMelee(UsableItemTypes kind) => kind is UsableItemTypes.melee1Hand or UsableItemTypes.melee2Hand;

    private void TintBar(bool chosen)
    {
        if (!bar.Alive())
            return;
        if (chosen)
        {
            bar.color = colorOfChoosenWeaponBar;
            return;
        }
        // Reached only when the button is not chosen, so a chosen button that is dry still shows
        // the chosen colour.
        currentBarColor = currentButtonState switch
        {
            ButtonState.active => colorOfActiveCategory,
            ButtonState.outofammo => colorOfNoAmmoCategory,
            _ => colorOfUnactiveCategory,
        };
        bar.color = currentBarColor;
    }
}
