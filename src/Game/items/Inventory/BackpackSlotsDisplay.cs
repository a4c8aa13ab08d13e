/*
 * Binds to the backpack once in Start and rewrites the label from CalculateSlots on each
 * OnItemCountChanged; without a live backpack at Start it stays unbound.
 */
using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>The used and total slots of the backpack, kept up to date as pieces come and go.</summary>
public sealed class BackpackSlotsDisplay : Component
{
    public TextLabel? itemsCount;
    public int takenSlots;

    private BackpackController? backpack;

    protected override void Start()
    {
        backpack = BackpackController.Instance;
        if (!backpack.Alive())
            return;
        backpack.OnItemCountChanged += ShowBackpackSpace;
        ShowBackpackSpace();
    }

    protected override void OnDestroy()
    {
        // The backpack is kept across scene loads and can outlive this display, so the handler has
        // to come off here.
        if (backpack != null)
            backpack.OnItemCountChanged -= ShowBackpackSpace;
    }

    public void ShowBackpackSpace()
    {
        if (!backpack.Alive())
            return;
        takenSlots = backpack.CalculateSlots();
        if (itemsCount.Alive())
            itemsCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", takenSlots, backpack.Slots);
    }
}
