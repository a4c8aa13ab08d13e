/*
 * Binds one weapon category to the current PlayerSave. Setup drops the earlier record, subscribes
 * to the new one and works out the category's lowest level; ShowEquipped then picks the weapon and
 * Show switches the parts of the slot to match. Later equip, skin, ammunition and level events
 * refresh only what they concern. The fields record, shownItemId and ShownItem must change
 * together, and Unbind has to run before the record is replaced.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>
/// The slot of one weapon category: the equipped weapon's icon, level, rank and ammunition, an empty picture when
/// nothing of the category is equipped, and a lock below the category's lowest level requirement.
/// </summary>
public sealed class InventoryViewWeaponItem : InventoryViewItem
{
    public ShopCategory itemCategory;
    public WeaponList weaponsList = null!;
    public Sprite? defaultImage;
    public Image? defaultItemIcon;
    public GameObject? shopIcon;
    public Image? itemRender;
    public GameObject? lvlContainer;
    public TextLabel? lvl;
    public RankIconController? rankIcon;
    public TextLabel? textOnIcon;
    public Color defaultImageColor = Color.White;
    public GameObject? lockContainer;
    public LocalizedRichTextFormatted? lockText;
    public GameObject? ammoContainer;
    public TextLabel? ammonCount;
    public int shownItemId = -1;
    /// <summary>
    /// Lowest LevelRequirement in the category, set by Setup. An empty category gets int.MaxValue,
    /// which keeps the slot locked at any ordinary level.
    /// </summary>
    public int minCategoryLvl = -1;
    private ShopWeapon? shownItem;
    private Sprite? renderTexture;
    private IInventoryViewSetupItem? inventoryView;
    private PlayerSave? record;
    private bool watchingLevel;
    private bool watchingAmmo;

    public ShopWeapon? ShownItem
    {
        get => shownItem;
        set
        {
            // The ammunition handler moves with the weapon: it is taken off for the old one and
            // added only when the new one has ammunition. The flag keeps it from being added
            // twice.
            if (watchingAmmo && record is not null)
                record.OnWeaponBuyAmmoEvent -= RefreshAmmo;
            watchingAmmo = false;
            shownItem = value;
            if (value is { hasAmmo: true } && record is not null)
            {
                record.OnWeaponBuyAmmoEvent += RefreshAmmo;
                watchingAmmo = true;
            }
        }
    }

    private bool IsUnlocked => record is not null && record.Level >= minCategoryLvl;

    public override void Setup(IInventoryViewSetupItem view)
    {
        Unbind();
        inventoryView = view;
        ClickCallback = view.ChangeViewToShop;
        record = CurrentSave.Get();
        // Without this reset, ShowEquipped would return early when the new record has the same
        // weapon equipped, and the slot would keep the old record's level and rank.
        shownItemId = -1;
        record.OnWeaponEquipStateChange += ShowEquipped;
        record.OnWeaponSkinEquip += RenderAgain;
        var category = weaponsList.GetWeaponListByCategory(itemCategory);
        minCategoryLvl = category.Count == 0 ? int.MaxValue : category.Min(w => w.LevelRequirement);
        // Level-ups matter only while the slot is locked. With a lowest requirement of 5 and a
        // player at level 3, CheckLevel stays subscribed until level 5 is reached.
        if (record.Level < minCategoryLvl)
        {
            record.OnLevelUpEvent += CheckLevel;
            watchingLevel = true;
        }
        ShowEquipped();
    }

    public override void OnClickedItem()
    {
        if (IsUnlocked)
            ClickCallback?.Invoke(MenuViewDescriptor.ShopWeaponsView, (int)itemCategory, shownItemId);
    }

    protected override void Start()
    {
        if (!defaultItemIcon.Alive())
            return;
        defaultItemIcon.sprite = defaultImage;
        defaultItemIcon.color = defaultImageColor;
    }

    protected override void OnEnable()
    {
        // ShowEquipped returns early while the same weapon stays equipped, so its level and rank
        // are read again when the slot is enabled.
        if (record is not null && shownItemId >= 0)
            RefreshLevelAndRank();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unbind();
    }

    private void Unbind()
    {
        // Must come before the record is cleared, because the setter needs it to remove the
        // ammunition handler.
        ShownItem = null;
        if (record is null)
            return;
        record.OnWeaponEquipStateChange -= ShowEquipped;
        record.OnWeaponSkinEquip -= RenderAgain;
        if (watchingLevel)
            record.OnLevelUpEvent -= CheckLevel;
        watchingLevel = false;
        record = null;
    }

    /// <summary>Keeps the weapon shown while it stays equipped; otherwise takes the category's equipped weapon, the last one winning.</summary>
    private void ShowEquipped()
    {
        var equipped = record!.GetEquippedItems();
        // If weapons 3 and 7 of this category are equipped in that order, 7 is shown, and it stays
        // until its id leaves the equipped ones.
        if (shownItemId >= 0 && equipped.Contains(shownItemId))
            return;
        shownItemId = -1;
        ShownItem = null;
        var category = weaponsList.GetWeaponListByCategory(itemCategory);
        foreach (var id in equipped)
        {
            if (category.Find(w => w.GetId() == id) is not { } weapon)
                continue;
            shownItemId = id;
            ShownItem = weapon;
        }
        Show();
    }

    /// <summary>
    /// Chooses between three looks: the weapon, the text of an empty unlocked slot, or the lock.
    /// The lock needs the slot to be both empty and below the level, whereas the shop icon depends
    /// on the level alone.
    /// </summary>
    private void Show()
    {
        var empty = shownItemId < 0;
        defaultItemIcon?.GameObject.SetActiveIfAlive(empty);
        itemRender?.GameObject.SetActiveIfAlive(!empty);
        lvlContainer.SetActiveIfAlive(!empty);
        rankIcon?.GameObject.SetActiveIfAlive(!empty);
        ammoContainer.SetActiveIfAlive(!empty && shownItem is { hasAmmo: true });
        if (!empty)
        {
            RenderIcon();
            RefreshLevelAndRank();
        }
        var unlocked = IsUnlocked;
        textOnIcon?.GameObject.SetActiveIfAlive(empty && unlocked);
        lockContainer.SetActiveIfAlive(empty && !unlocked);
        shopIcon.SetActiveIfAlive(unlocked);
        if (!unlocked && lockText.Alive())
            lockText.SetInTextValues(minCategoryLvl);
    }

    private void RenderIcon()
    {
        // Passing the field by reference lets the renderer create the texture on the first call
        // and draw into the same one later.
        if (inventoryView?.RenderItemIconCall is { } render)
            render(shownItemId, ref renderTexture);
        else if (shownItem is not null)
            renderTexture ??= new Sprite(shownItem.GetIcon(), 128f, 128f);
        if (itemRender.Alive())
            itemRender.sprite = renderTexture;
    }

    private void RefreshLevelAndRank()
    {
        lvl.SetTextIfAlive(record!.GetWeaponLevel(shownItemId).ToString(CultureInfo.InvariantCulture));
        if (rankIcon.Alive() && shownItem?.weaponData?.upgradePattern is { } pattern)
            rankIcon.SetRank(record.GetCurrentRank(shownItemId), pattern.MaxRank);
        RefreshAmmo(shownItemId);
    }

    private void RefreshAmmo(int weaponId)
    {
        // The purchase event carries the id of whichever weapon got ammunition, so other weapons
        // are ignored here. A shown weapon without an unlocked entry leaves the label blank.
        if (weaponId != shownItemId || shownItem is not { hasAmmo: true })
            return;
        var owned = record!.GetWeaponUnlockedById(weaponId);
        ammonCount.SetTextIfAlive(owned?.Ammo.ToString(CultureInfo.InvariantCulture) ?? "");
    }

    private void RenderAgain(int weaponId, int skinId)
    {
        if (weaponId == shownItemId)
            RenderIcon();
    }

    private void CheckLevel()
    {
        // A level-up may still fall short of the requirement; the handler then stays on for the
        // next one.
        if (!IsUnlocked)
            return;
        record!.OnLevelUpEvent -= CheckLevel;
        watchingLevel = false;
        Show();
    }
}
