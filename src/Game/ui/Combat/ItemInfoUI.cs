/*
 * Puts the held item's icon on the slot image, falling back to defaultIcon when the item's icon
 * string is empty.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player.Weapons;

namespace Hollowtown.Game.UI.Combat;

/// <summary>The held item's slot: its icon and its ammunition counter.</summary>
public sealed class ItemInfoUI : Component
{
    public Sprite? defaultIcon;
    public Image? image;
    public AmmoCounter? ammo;

    public void SetItem(ItemBehavior item)
    {
        if (!image.Alive())
            return;
        var icon = item.Stats.icon;
        image.sprite = icon.Length > 0 ? new Sprite(icon, 64f, 64f) : defaultIcon;
    }

    protected override void Awake()
    {
        // A counter already assigned wins over the lookup; a miss is only logged.
        ammo ??= GetComponent<AmmoCounter>();
        if (ammo is null)
            Log.Error("Lack of AmmoCounter");
    }
}
