/*
 * Collects a selection of backpack pieces, previews it and exchanges it for levels.
 * CurrentWeaponId has to be set before the window is enabled, because OnEnable resets levelUpInfo,
 * which needs the weapon's record. A tile click arrives in OnMaterialClick, changes
 * ValueOfSelectedMaterials and starts the easing in levelUpInfo; that answers through
 * OnLevelReachMax, which locks or frees the unselected tiles. UseSelectedMaterials takes the
 * payment, applies the levels, removes the pieces and saves, in that order.
 */
using System.Collections;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>
/// The level-up window: the player selects backpack materials, sees the level and price they would give, and pays
/// gold (or gems for a shortfall) to turn them into the weapon's levels.
/// </summary>
public sealed class WeaponLevelUpWindowController : Component
{
    public IShopWeaponViews? weaponList;
    public MaterialsPanelController materialsPanelController = null!;
    public WeaponLevelUpInfo levelUpInfo = null!;
    public Image? rawImage;
    public WeaponList listOfWeapons = null!;
    public Button? button;
    public GameObject? icon;
    public GameObject? price;
    public AudioSource? audioSource;
    public WeaponLevelUpMaterialSelector? materialSelector;
    public GameObject? currencyInfo;
    public List<ItemPieceData> availableMaterials = [];
    public List<ItemPieceData> selectedMaterials = [];
    public float waitForUpdateDelay = 0.5f;
    private Routine? sliderAnimationRoutine;
    private int currentWeaponId;
    private int itemSelectedCount;
    /// <summary>
    /// Changes at once, while the tiles' buttons may follow only at the end of the frame;
    /// SelectMaterials is held back by it in between.
    /// </summary>
    private bool blockMaterials;

    /// <summary>Raised when the window opens, with the weapon's rank.</summary>
    public event Action<int>? OnPanelOpen;

    public int ValueOfSelectedMaterials { get; private set; }

    public int CurrentWeaponId
    {
        get => currentWeaponId;
        set
        {
            currentWeaponId = value;
            var save = CurrentSave.Get();
            // The record goes first: the CurrentWeapon setter reads the rank from it and would
            // otherwise show the previous weapon's rank or throw.
            levelUpInfo.CurrentWeaponSave = save.GetWeaponUnlockedById(value);
            levelUpInfo.CurrentWeapon = listOfWeapons.FindByID(value);
            levelUpInfo.TotalExp = save.GetWeaponExp(value);
        }
    }

    public void SetTexture(Sprite? texture)
    {
        if (rawImage.Alive())
            rawImage.sprite = texture;
    }

    public ItemPieceData? GetItemWithId(int id) => availableMaterials.Find(m => m.id == id);

    public int GetCurrentWeaponLevel() => levelUpInfo.CurrentLevel;

    public float GetDPS(int rank, int level) => levelUpInfo.GetDps(rank, level);

    public void SelectMaterialForNextLevelUp() => SelectMaterials(levelUpInfo.GetExpForNextLevel());

    public void SelectMaterialForMaxLevel() => SelectMaterials(levelUpInfo.GetExpForMaxLevel());

    public void BlockUnselectedMaterialsClick(bool block)
    {
        // Selected tiles stay clickable, so the player can still take a piece back and drop below
        // the highest level.
        blockMaterials = block;
        AtEndOfFrame(() => materialsPanelController.SetInteractionOnUnselectedButtons(!block));
    }

    public void BlockAllMaterialsClick(bool block)
    {
        blockMaterials = block;
        AtEndOfFrame(() => materialsPanelController.SetInteractionOnAllButtons(!block));
    }

    /// <summary>The level-up button: pays, levels the weapon up and consumes the selected materials.</summary>
    public async Task UseSelectedMaterials()
    {
        if (ValueOfSelectedMaterials == 0)
            return;
        var save = CurrentSave.Get();
        // Saved 150 and selected 650 make 800, which at 400 per level buys 2 levels if the rank
        // allows them; the cost is then twice the rank's price per level.
        var newExpAmount = save.GetWeaponExp(currentWeaponId) + ValueOfSelectedMaterials;
        var cost = levelUpInfo.LevelUpCost(ValueOfSelectedMaterials);
        // A refused payment returns before the level, the selection or the pieces are touched
        // here.
        if (!await GameServices.PayGoldAsync(save, cost))
        {
            PlaySound();
            return;
        }
        save.ReportSpentCurrency(PlayerSave.SpendingType.upgrade, cost);
        levelUpInfo.LevelUp(newExpAmount);
        levelUpInfo.StopAllRoutines();
        // Must precede ConsumeSelectedMaterials, which starts the delayed tidying on this same
        // component; a later stop would cancel it.
        StopAllRoutines();
        levelUpInfo.TotalExp = save.GetWeaponExp(currentWeaponId);
        ValueOfSelectedMaterials = 0;
        ConsumeSelectedMaterials();
        // Called once both the level and the pieces have changed; any earlier, it would run with
        // the used pieces still in the backpack.
        PlayerSaveController.Save();
        weaponList?.UpdateWeaponDisplay();
        itemSelectedCount = 0;
        ShowSelectionState();
        PlaySound();
    }

    public void OnLevelUpButtonClick() => _ = UseSelectedMaterials();

    /// <summary>
    /// Clears only the number and leaves labels and bar alone; it answers the event that
    /// levelUpInfo raises when disabled.
    /// </summary>
    public void ResetSelectedValue() => ValueOfSelectedMaterials = 0;

    public void ResetValueOfSelectedMaterials()
    {
        ValueOfSelectedMaterials = 0;
        levelUpInfo.SetCost(0);
        levelUpInfo.ResetSlider();
    }

    protected override void OnEnable()
    {
        if (currencyInfo.Alive())
            currencyInfo.SetActive(false);
        var rank = CurrentSave.Get().GetCurrentRank(currentWeaponId);
        // Subscribed before ResetValueOfSelectedMaterials, whose check may raise OnLevelReachMax
        // right away for a weapon already at its rank's highest level.
        levelUpInfo.OnLevelReachMax += BlockUnselectedMaterialsClick;
        levelUpInfo.OnDisableLevelUpInfo += ResetSelectedValue;
        materialsPanelController.OnItemPanelClick += OnMaterialClick;
        availableMaterials = BackpackController.Instance?.GetMaterialsToDisplay() ?? [];
        selectedMaterials = [];
        if (availableMaterials.Count > 0)
            materialsPanelController.ShowItemIcons(availableMaterials);
        OnPanelOpen?.Invoke(rank);
        itemSelectedCount = 0;
        ShowSelectionState();
        ResetValueOfSelectedMaterials();
    }

    protected override void OnDisable()
    {
        blockMaterials = false;
        materialsPanelController.ClearCurrentlyLoadedItems();
        // The subscriptions of OnEnable are undone here; otherwise one click would be handled
        // twice after the window is reopened.
        levelUpInfo.OnLevelReachMax -= BlockUnselectedMaterialsClick;
        levelUpInfo.OnDisableLevelUpInfo -= ResetSelectedValue;
        materialsPanelController.OnItemPanelClick -= OnMaterialClick;
    }

    /// <summary>A tile was clicked; <paramref name="selected"/> tells whether it was selected before.</summary>
    private void OnMaterialClick(int id, bool selected)
    {
        // Counts tiles, not experience, and changes even when the backpack does not find the id.
        itemSelectedCount += selected ? -1 : 1;
        ShowSelectionState();
        var piece = BackpackController.Instance?.GetItemById(id);
        if (piece is null)
            return;
        int change;
        if (selected)
        {
            Move(piece, selectedMaterials, availableMaterials);
            change = -piece.Value;
        }
        else
        {
            Move(piece, availableMaterials, selectedMaterials);
            change = blockMaterials ? 0 : piece.Value;
        }
        SetValueOfSelectedMaterials(change);
    }

    private void SetValueOfSelectedMaterials(int change)
    {
        // The easing wants the old amount and the change apart: with 300 selected, adding 100
        // passes 300 and 100. The running routine is stopped first, since two at once would both
        // move the bar.
        var before = ValueOfSelectedMaterials;
        ValueOfSelectedMaterials += change;
        levelUpInfo.SetCost(ValueOfSelectedMaterials);
        levelUpInfo.StopRoutine(sliderAnimationRoutine);
        sliderAnimationRoutine = levelUpInfo.IsActiveAndEnabled ? levelUpInfo.StartRoutine(levelUpInfo.AnimateLevelIncrease(before, change)) : null;
        // The element appears only while gold is short: 500 gold against a price of 600 shows it,
        // 600 against 600 does not.
        if (ValueOfSelectedMaterials != 0 && currencyInfo.Alive())
            currencyInfo.SetActive(CurrentSave.Get().CurrencyBasic < levelUpInfo.LevelUpCost(ValueOfSelectedMaterials));
    }

    private void SelectMaterials(int exp)
    {
        if (blockMaterials)
            return;
        // The selector returns a list of its own, so the loop is not disturbed when pieces leave
        // availableMaterials meanwhile.
        foreach (var piece in WeaponLevelUpMaterialSelector.ChooseMaterialsForLevelUp(availableMaterials, exp))
            materialsPanelController.SelectMaterial(piece.id);
    }

    private void ConsumeSelectedMaterials()
    {
        var backpack = BackpackController.Instance;
        foreach (var tile in materialsPanelController.materialDisplays)
        {
            // The tiles' own Selected state decides what is used up, not the selectedMaterials
            // list.
            if (!tile.Alive() || !tile.Selected)
                continue;
            backpack?.RemoveItem(tile.itemId);
            Destroy(tile.GameObject);
        }
        if (IsActiveAndEnabled)
            StartRoutine(TidyTilesLater());
    }

    private IEnumerator TidyTilesLater()
    {
        yield return new WaitSeconds(waitForUpdateDelay);
        materialsPanelController.UpdateLoadedItemList();
    }

    private void ShowSelectionState()
    {
        var any = itemSelectedCount > 0;
        if (button.Alive())
            button.interactable = any;
        if (price.Alive())
            price.SetActive(any);
        if (icon.Alive())
            icon.SetActive(any);
    }

    private void AtEndOfFrame(Action apply)
    {
        // A window that is not active applies the change directly instead of starting a routine to
        // wait for the frame's end.
        if (IsActiveAndEnabled)
            StartRoutine(EndOfFrame(apply));
        else
            apply();
    }

    private static IEnumerator EndOfFrame(Action apply)
    {
        yield return WaitEndOfFrame.Instance;
        apply();
    }

    private void PlaySound()
    {
        if (audioSource.Alive())
            audioSource.Play();
    }

    private static void Move(ItemPieceData piece, List<ItemPieceData> from, List<ItemPieceData> to)
    {
        // Takes out one entry at most, so equal pieces move one at a time; the piece is added even
        // when the source list lacked it.
        from.Remove(piece);
        to.Add(piece);
    }
}
