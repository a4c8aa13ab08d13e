/*
 * Fills the picture, name and stars in one overload, which the other calls before it adds the
 * amount; labels and images that are not alive are skipped.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>One item shown with its picture, name, amount and rarity stars.</summary>
public sealed class ItemPreview : Component
{
    public Image? itemImage;
    public TextLabel? itemName;
    public TextLabel? itemQuantity;
    public List<GameObject> itemStars = [];

    public void SetItemPreviewData(string image, string name, int quantity, DropType rarity)
    {
        SetItemPreviewData(image, name, rarity);
        if (itemQuantity.Alive())
            itemQuantity.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", quantity);
    }

    /// <summary>
    /// Leaves the quantity label as it is. An empty image key clears the picture, and the name is a
    /// localization key, not display text.
    /// </summary>
    public void SetItemPreviewData(string image, string name, DropType rarity)
    {
        if (itemImage.Alive())
            itemImage.sprite = image.Length > 0 ? new Sprite(image, 64f, 64f) : null;
        if (itemName.Alive())
            itemName.Text = LocalizationController.Instance.GetStringValue(name);
        ShowItemStarsBasedOnRarity((int)rarity);
    }

    public void ShowItemStarsBasedOnRarity(int rarity) => RarityStars.Show(itemStars, rarity);
}
