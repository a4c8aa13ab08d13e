using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>The tile of one crafting piece: name, icon, rarity stars and count, selected and unselected by clicks.</summary>
public sealed class MaterialDisplayPanel : Component, IItemTile
{
    public int itemId = -1;
    public TextLabel? itemNameText;
    public Image? itemIcon;
    public GameObject? border;
    public List<GameObject> itemStars = [];
    public TextLabel? count;
    public Button? button;

    /// <summary>Raised on a click with the item id and whether the tile was selected before it.</summary>
    public event Action<int, bool>? OnButtonPressedEvent;

    /// <summary>Raised on a click with the item id alone, after the selection changed.</summary>
    public event Action<int>? OnItemPressedEvent;

    public bool Selected { get; private set; }

    public int ItemId => itemId;

    public void Init(IOnItemDisplayDisplayable item)
    {
        itemId = item.GetId();
        if (itemNameText.Alive())
            itemNameText.Text = LocalizationController.Instance.GetStringValue(item.GetName());
        if (itemIcon.Alive() && item.GetIcon().Length > 0)
            itemIcon.sprite = new Sprite(item.GetIcon(), 64f, 64f);
    }

    public void ShowItemStarsBasedOnRarity(int rarity) => RarityStars.Show(itemStars, rarity);

    public void SetItemCount(int amount)
    {
        if (count.Alive())
            count.Text = amount == 0 ? "" : amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetButtonInteraction(bool state)
    {
        if (button.Alive())
            button.interactable = state;
    }

    public void ButtonClick()
    {
        OnButtonPressedEvent?.Invoke(itemId, Selected);
        Selected = !Selected;
        if (border.Alive())
            border.SetActive(Selected);
        OnItemPressedEvent?.Invoke(itemId);
    }

    protected override void Awake()
    {
        if (button.Alive())
            button.OnClick += ButtonClick;
    }

    protected override void OnDestroy()
    {
        if (button != null)
            button.OnClick -= ButtonClick;
    }
}
