using Hollowtown.Engine;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Items;

/// <summary>Writes the names of the loot the local player stands in onto the HUD's loot line.</summary>
public sealed class LootPreviewListener : Component
{
    public GUIManager? hud;

    protected override void OnEnable()
    {
        ItemPieceTrigger.OnLootPreviewChanged += ShowLoot;
        ShowLoot(ItemPieceTrigger.LootPreviewText);
    }

    protected override void OnDisable() => ItemPieceTrigger.OnLootPreviewChanged -= ShowLoot;

    private void ShowLoot(string names) => hud?.RefreshLootPreviewText(names);
}
