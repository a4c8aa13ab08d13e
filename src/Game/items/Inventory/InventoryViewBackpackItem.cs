/*
 * Follows the EquippedOutfits collection of the current save: Setup subscribes to it, and each
 * change searches the back outfits again for one that is worn. The id found is kept in
 * shownOutfitId, which a click passes on to the shop.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Outfits;

namespace Hollowtown.Game.Items.Inventory;

/// <summary>The slot with the worn back outfit, the backpack look; a click opens the back outfits of the shop.</summary>
public sealed class InventoryViewBackpackItem : InventoryViewItem
{
    public OutfitsList outfitsList = new();
    public Sprite? defaultImage;
    public Image? outfitIcon;
    public int shownOutfitId = -1;
    private BoolByIdCollection? wornOutfits;

    public override void Setup(IInventoryViewSetupItem view)
    {
        ClickCallback = view.ChangeViewToShop;
        // Setup can run again with another record, so the handler must leave the old collection
        // before the field is overwritten.
        if (wornOutfits is not null)
            wornOutfits.OnChangeBoolAtId -= FindBackOutfit;
        wornOutfits = CurrentSave.Get().EquippedOutfits;
        wornOutfits.OnChangeBoolAtId += FindBackOutfit;
        FindBackOutfit(-1);
    }

    public override void OnClickedItem() => ClickCallback?.Invoke(MenuViewDescriptor.ShopOutfitsView, (int)OutfitType.back, shownOutfitId);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (wornOutfits is not null)
            wornOutfits.OnChangeBoolAtId -= FindBackOutfit;
    }

    /// <summary>
    /// Ignores the changed id and searches afresh, which is why Setup can pass -1. With nothing
    /// worn the id becomes -1 and the default image returns.
    /// </summary>
    private void FindBackOutfit(int changedId)
    {
        var worn = outfitsList.GetOutfitsByType(OutfitType.back).Find(o => wornOutfits!.GetBoolAtId(o.id));
        shownOutfitId = worn?.id ?? -1;
        if (outfitIcon.Alive())
            outfitIcon.sprite = worn is null ? defaultImage : new Sprite(worn.outfitIcon, 64f, 64f);
    }
}
