/*
 * Shows what WeaponUpgradeController decides: the reason text, whether the button can be pressed,
 * and the schematic looked up by id in listOfItems. Each widget is optional and skipped when
 * absent.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items.Inventory;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>The rank-up panel's message line, its button and the schematic it needs.</summary>
public sealed class WeaponUpgradeInfo : Component
{
    public TextLabel? messageText;
    public Button? upgradeButton;
    public ItemPreview? schematicPreview;
    public ItemPieceList listOfItems = new();

    public void SetUpgradeButtonBlocked(bool blocked)
    {
        if (upgradeButton.Alive())
            upgradeButton.interactable = !blocked;
    }

    public void DisplayMessageText(string text)
    {
        if (!messageText.Alive())
            return;
        // OnDisable switches the label off, so it has to be switched on again for the text to be
        // seen.
        messageText.GameObject.SetActive(true);
        messageText.Text = text;
    }

    public void DisplaySchematicPreview(int schematicId, int amount)
    {
        if (!schematicPreview.Alive())
            return;
        // An id not in the list leaves the preview as it was; if an id occurs twice, the later
        // piece is shown.
        foreach (var piece in listOfItems.items)
        {
            if (piece.id == schematicId)
                schematicPreview.SetItemPreviewData(piece.icon, piece.itemName, amount, piece.rarity);
        }
    }

    protected override void OnDisable()
    {
        if (messageText.Alive())
            messageText.GameObject.SetActive(false);
    }
}
