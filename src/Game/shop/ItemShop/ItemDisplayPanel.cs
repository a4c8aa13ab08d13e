/*
 * Fills one item tile and reports presses on it by item id. Init sets the name and icon, then
 * follows the static isDisplayingWeapon: weapon tiles go through ShowLock and DisplayRankAndLevel,
 * while others hide their level and stars. UpdateDisplay repeats only the weapon part, reading the
 * player's save again. The flag is shared by all tiles, so it has to be right before tiles are
 * built or refreshed; ShopController sets it when it switches lists.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>One item tile; on weapon lists it also shows whether the weapon is locked, its level and its rank.</summary>
public class ItemDisplayPanel : Component, IItemTile
{
    /// <summary>Whether the tiles being built belong to the weapon shop; the shop sets it when it switches lists.</summary>
    public static bool isDisplayingWeapon { get; set; }

    public bool displayOutfitName = true;
    public Image? itemIcon;
    public RichText? itemNameText;
    public GameObject? border;
    public WeaponList? listOfWeapons;
    public GameObject? lockedOverlay;
    public GameObject? unlockableIcon;
    public List<GameObject> rankIcon = [];
    public RichText? levelDigit;
    public NotificationNode? notificationNode;

    /// <summary>
    /// Stays -1 until Init has run.
    /// </summary>
    protected int itemId = -1;

    public event Action<int>? OnButtonPressedEvent;

    /// <summary>
    /// Forwards to OnButtonPressedEvent, so listeners that know the tile only as IItemTile hear the
    /// same presses.
    /// </summary>
    event Action<int>? IItemTile.OnItemPressedEvent
    {
        add => OnButtonPressedEvent += value;
        remove => OnButtonPressedEvent -= value;
    }

    public int ItemId => itemId;

    public NotificationNode? NotificationNode => notificationNode;

    public bool Selected { get; set; }

    public virtual void Init(IOnItemDisplayDisplayable item)
    {
        itemId = item.GetId();
        if (itemNameText.Alive())
            itemNameText.Text = displayOutfitName ? DisplayName(item.GetName()) : "";
        // An item with an empty icon leaves the tile's present picture in place.
        if (itemIcon.Alive() && item.GetIcon().Length > 0)
            itemIcon.sprite = new Sprite(item.GetIcon(), 0f, 0f);
        if (isDisplayingWeapon)
        {
            ShowLock();
            DisplayRankAndLevel();
            return;
        }
        levelDigit?.GameObject.SetActive(false);
        foreach (var star in rankIcon)
            star.SetActive(false);
    }

    public void DisplayRankAndLevel()
    {
        var save = PlayerSave.Instance;
        // A weapon missing from the save, or a missing save, gives null here and is shown at level
        // 1 and rank 1.
        var owned = save?.GetWeaponUnlockedById(itemId);
        if (levelDigit.Alive())
        {
            levelDigit.GameObject.SetActive(true);
            levelDigit.Text = (owned?.Lvl ?? 1).ToString(CultureInfo.InvariantCulture);
        }
        // If the list, the weapon or its upgrade pattern is missing, the limit is the number of
        // star icons, so all of them show.
        var maxRank = listOfWeapons?.FindByID(itemId)?.weaponData?.upgradePattern?.MaxRank ?? rankIcon.Count;
        var rank = owned?.Rank ?? 1;
        // The first pass decides how many stars are visible, the second how many are gold. With
        // five icons, a maximum rank of 3 and a rank of 2, three stars show: two gold and one
        // grey.
        for (var i = 0; i < rankIcon.Count; i++)
            rankIcon[i].SetActive(i < maxRank);
        for (var i = 0; i < rankIcon.Count; i++)
        {
            if (rankIcon[i].GetComponent<Image>() is { } star)
                star.color = i < rank ? new Color(0.95f, 0.75f, 0.2f) : new Color(0.3f, 0.3f, 0.32f);
        }
    }

    public void UpdateDisplay()
    {
        if (!isDisplayingWeapon)
            return;
        ShowLock();
        DisplayRankAndLevel();
    }

    public virtual void ButtonClick() => OnButtonPressedEvent?.Invoke(itemId);

    /// <summary>An item's name is its localisation key; without a text the key itself is shown.</summary>
    public static string DisplayName(string name) => LocalizationController.Instance.GetTextOrKey(name);

    private void ShowLock()
    {
        if (listOfWeapons is null)
            return;
        var save = PlayerSave.Instance;
        // A missing save counts as level 1 and a weapon missing from the list as requirement 0. At
        // level 4 a weapon that needs 5 is locked; at level 5 it is not.
        var buyable = (save?.Level ?? 1) >= (listOfWeapons.FindByID(itemId)?.LevelRequirement ?? 0);
        lockedOverlay?.SetActive(!buyable);
        // Only a buyable weapon updates this icon, which is on while the save does not own the
        // weapon; a locked one leaves it as it was.
        if (buyable)
            unlockableIcon?.SetActive(!(save?.IsWeaponUnlocked(itemId) ?? false));
    }
}
