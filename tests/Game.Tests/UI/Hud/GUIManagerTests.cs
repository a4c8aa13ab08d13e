/*
 * Tests the HUD root built by HudFixture: its single registered instance, its visibility switch,
 * the held item text and the player bars. Each test gets a fresh HUD from the constructor and adds
 * just the parts it needs, such as an ammo slot or a bare player. Several cases change the source
 * twice and then poke the old one, to show that the HUD has let go of it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Player.Weapons;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

public sealed class GUIManagerTests : ProgressWorld
{
    private readonly GUIManager hud;

    public GUIManagerTests() => hud = HudFixture.Build();

    [Fact]
    public void ASecondRootDestroysItselfAndTheFirstStaysRegistered()
    {
        var second = new GameObject("SecondHud");
        second.AddComponent<GUIManager>();
        // Runs a frame so that the duplicate's destruction has taken effect before it is checked.
        Tick();
        Assert.False(second.Alive());
        Assert.Same(hud, GUIManager.Instance);
    }

    [Fact]
    public void HidingTheHudMakesItInvisibleAndUntouchableAndMarksTheMenuOpen()
    {
        var notices = new List<bool>();
        // The event is static, so the finally block removes the handler even when an assertion
        // fails; otherwise later tests would still call into this list.
        GUIManager.OnSetHudActive += notices.Add;
        try
        {
            hud.SetHUDActive(false);
            var group = hud.GameHudCanvas!;
            Assert.Equal((0f, false, false), (group.alpha, group.interactable, group.blocksRaycasts));
            Assert.Equal(true, PlayerCustomPropertiesController.LocalProperties[PlayerCustomPropertiesController.PropertyPlayerInMenu]);

            hud.SetHUDActive(true);
            Assert.Equal((1f, true, true), (group.alpha, group.interactable, group.blocksRaycasts));
            Assert.Equal(false, PlayerCustomPropertiesController.LocalProperties[PlayerCustomPropertiesController.PropertyPlayerInMenu]);
            Assert.Equal([false, true], notices);
        }
        finally
        {
            GUIManager.OnSetHudActive -= notices.Add;
        }
    }

    [Fact]
    public void TheNameAndAmmoTextFollowOnlyTheHeldItemAfterSwaps()
    {
        var slot = new GameObject("ItemSlot");
        // The slot stays inactive until ammo, type and numbers are assigned, so its components do
        // not wake with empty references.
        slot.SetActive(false);
        var ammo = slot.AddComponent<AmmoCounter>();
        ammo.type = new GameObject("Type", slot.Transform).AddComponent<RichText>();
        ammo.numbers = new GameObject("Numbers", slot.Transform).AddComponent<RichText>();
        var info = slot.AddComponent<ItemInfoUI>();
        info.ammo = ammo;
        slot.SetActive(true);
        hud.itemInfo = info;
        var gun = WeaponFixtures.Firearm(bulletsPerMag: 8);
        var bat = WeaponFixtures.Melee();

        // Each item is held twice, so a handler left over from either turn with the gun would show
        // up when the gun fires below.
        hud.SetWeaponToGUI(gun);
        hud.SetWeaponToGUI(bat);
        hud.SetWeaponToGUI(gun);
        hud.SetWeaponToGUI(bat);
        Assert.Equal("∞", ammo.numbers.Text);
        // a name without a text in the tables shows its key
        Assert.Equal("bat", ammo.type.Text);

        // The gun is no longer held; its use event must not replace the bat's infinity sign with a
        // bullet count.
        gun.RunUseEvents(Vector3.Zero);
        Assert.Equal("∞", ammo.numbers.Text);
    }

    [Fact]
    public void ThePlayerBarsFollowTheRecordThatReplacesTheFirst()
    {
        var first = NewSave();
        var stats = hud.statsDisplay!;
        stats.SetUp(new GameObject("Player").AddComponent<PlayerController>());
        // a bare controller names the parts it lacks; only the bars are under test
        foreach (var missing in new[] { "camera", "animations event", "PlayerHealth" })
            Logs.Expect(missing);
        Assert.Equal("1", stats.levelText!.Text);
        Assert.Equal($"0/{LevelFunction.GetExpForLevel(1)}", stats.expText!.Text);

        var second = NewSave("Other");
        // Experience is spent on levels: the cost of level 1 plus 5 lifts the record to level 2
        // with 5 left over, which the bar shows as 5 out of the cost of level 2.
        second.Experience += LevelFunction.GetExpForLevel(1) + 5;
        Assert.Equal("2", stats.levelText.Text);
        Assert.Equal($"5/{LevelFunction.GetExpForLevel(2)}", stats.expText.Text);

        // The first record is no longer the one displayed, so a change to it has to leave the text
        // at 5.
        first.Experience += 1;
        Assert.Equal($"5/{LevelFunction.GetExpForLevel(2)}", stats.expText.Text);

        hud.ShowDebuffEffect();
        Assert.Equal(stats.hpDebuffColor, stats.hpFill!.color);
        hud.HideDebuffEffect();
        Assert.Equal(stats.hpColor, stats.hpFill.color);
    }
}
