/*
 * Previews and hands out the chest's items and currency, guarded by a stored progress bit.
 * Enabling removes the chest if the bit is already set; picking up grants everything, clears the
 * preview, stores the bit and then destroys the object.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Progression.Tutorial;

/// <summary>The chest with the starter items and gold; opened once, then gone for good.</summary>
public sealed class TutorialChest : Component
{
    public int basicCurrencyReward = 1000;
    public ItemPieceData[] items = [];
    public float distanceToMove = 0.75f;

    protected override void OnEnable()
    {
        if (TutorialParts.IsFinished(TutorialProgressionState.tutorialItemsReceived))
            EngineObject.Destroy(GameObject);
    }

    /// <summary>
    /// Joins the localized names with a comma and a line break, so two items show on two lines.
    /// </summary>
    public void DisplayItems() =>
        GUIManager.Instance?.RefreshLootPreviewText(string.Join(",\n", items.Select(item => LocalizationController.Instance.GetStringValue(item.itemName))));

    public void RemoveItemsDisplay() => GUIManager.Instance?.RefreshLootPreviewText("");

    public void TeleportToLocalPlayer()
    {
        // With the default distance the chest lands 0.75 units from the player's position along
        // the facing direction.
        if (PlayerNetwork.LocalPlayerInstance is { } player)
            Transform.Position = player.Transform.Position + player.Transform.Forward * distanceToMove;
    }

    public void PickupItems()
    {
        // a second pick-up in the same frame finds the bit already stored
        if (TutorialParts.IsFinished(TutorialProgressionState.tutorialItemsReceived))
            return;
        foreach (var item in items)
            BackpackController.Instance?.AddItem(item);
        CurrentSave.Get().GiveCurrency(basicCurrencyReward, CurrencyType.Basic, false);
        RemoveItemsDisplay();
        // Stored after the rewards are given; from here on the check at the top turns further
        // pick-ups away.
        TutorialParts.Finish(TutorialProgressionState.tutorialItemsReceived);
        EngineObject.Destroy(GameObject);
    }
}
