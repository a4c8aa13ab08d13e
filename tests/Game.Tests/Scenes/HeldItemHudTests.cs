/*
 * Opens the real map with a prepared save and compares the HUD with the state behind it. The
 * weapon test goes from save to inventory to wheel and back to the slot and bar; the respawn test
 * writes the points directly and reads the bars after one tick.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The map's HUD as the game builds it shows what the player holds and how many respawn points he has left.</summary>
public sealed class HeldItemHudTests : ProgressWorld
{
    private const int Pistol = 101;

    [Fact]
    public void TheHeldItemsSlotShowsEachHeldWeaponsIcon_AndTheWeaponBarMarksTheKindChosenOnTheWheel()
    {
        var save = NewSave();
        // The pistol has to be unlocked and equipped in the save before the map opens, so that the
        // wheel can offer it.
        save.WeaponUnlock(Pistol, 24);
        save.WeaponEquip(Pistol, true);
        var inventory = MapWorld.OpenWithLocalPlayer().GetComponentInChildren<InventoryController>()!;
        var slot = GUIManager.Instance!.itemInfo!;
        TickUntil(() => inventory.SelectedItem is not null, "the player holds his bat");
        Assert.Equal(inventory.SelectedItem!.Stats.icon, slot.image!.sprite?.Name);

        var bar = EngineObject.FindFirstObjectByType<WeaponBarController>(includeInactive: true)!;
        // The bar's own object is inactive, hence the search that includes inactive ones, while
        // the parent of its bars is still shown.
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.True(bar.weaponBarsParent!.ActiveSelf);
        var wheel = EngineObject.FindFirstObjectByType<WeaponCircleController>()!;
        wheel.weaponButtons.First(b => b.Category == UsableItemTypes.pistol).ChooseWeapon();
        // The choice reaches the hands over later ticks, so the slot and bar are read only after
        // the inventory reports a pistol.
        TickUntil(() => inventory.GetItemType() == UsableItemTypes.pistol, "the pistol is in the hands");

        Assert.Equal("icon_weapon_pistol", slot.image.sprite?.Name);
        Assert.All(bar.weaponButtons, b => Assert.Equal(b.Category == UsableItemTypes.pistol, b.IsChoosen));
    }

    /// <summary>
    /// Each bar holds one point, filled from the first: 2.5 gives two full bars, a half and two
    /// empty. Exactly 2 still takes the low colour.
    /// </summary>
    [Theory]
    [InlineData(2f, new[] { 1f, 1f, 0f, 0f, 0f }, false)]
    [InlineData(2.5f, new[] { 1f, 1f, 0.5f, 0f, 0f }, true)]
    public void TheRespawnPointBarsUnderTheHealthShowThePoints_InTheLowColourAtTwoAndBelow(float points, float[] bars, bool active)
    {
        NewSave();
        MapWorld.OpenWithLocalPlayer();
        var counter = EngineObject.FindFirstObjectByType<RespawnPointsCounter>()!;

        // The ticks half of the pair is written back unchanged, so only the points differ.
        PlayerSaveController.PlayTimePointsValues = (points, PlayerSaveController.PlayTimePointsValues.Ticks);
        EngineLoop.Tick(1f / 60f);

        Assert.Equal(bars, counter.barSliders.Select(s => MathF.Round(s.Value, 3)));
        Assert.All(counter.barFills, f => Assert.Equal(active ? counter.activePoint : counter.lowPoint, f.image!.color));
    }
}
