/*
 * Checks three small HUD pieces on the map that MapWorld opens, finding objects by name or type
 * and reading their sprite, alpha or text. Each test makes its save before opening the map, so the
 * HUD starts on fresh balances. Time moves in counted frames, so a wait is the frame count times
 * 1/60 s.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The small pieces of the map's HUD, as the map builds them: the fire buttons' icon, the gold just earned and the reconnecting dots.</summary>
public sealed class MapHudWidgetsTests : ProgressWorld
{
    private static Image FireIcon(ShootButton button) => button.Transform.Find("Icon")!.GetComponent<Image>()!;

    [Fact]
    public void TheFireButtonsShowABatWhileAMeleeWeaponIsHeld_AndAGunOtherwise()
    {
        NewSave();
        MapWorld.OpenWithLocalPlayer();
        var controls = EngineObject.FindFirstObjectByType<MobileControlsController>()!;

        controls.ChangeButtonIcon(true);
        // The null-conditional read turns a missing sprite into a null name, so a button without
        // an icon fails the comparison instead of throwing.
        Assert.Equal(["icon_weapon_bat", "icon_weapon_bat"], new[] { controls.shootButton!, controls.shootButton1! }.Select(b => FireIcon(b).sprite?.Name));
        controls.ChangeButtonIcon(false);
        Assert.Equal(["icon_weapon_pistol", "icon_weapon_pistol"], new[] { controls.shootButton!, controls.shootButton1! }.Select(b => FireIcon(b).sprite?.Name));
    }

    [Fact]
    public void GoldEarnedInPlayCountsUpUnderTheBalances_ThenFadesAway()
    {
        var save = NewSave();
        MapWorld.OpenWithLocalPlayer();
        var earned = GameObject.Find("EarnedGold")!;
        var group = earned.GetComponent<CanvasGroup>()!;
        var count = earned.Transform.Find("Count")!.GetComponent<RichText>()!;
        Assert.Equal(0f, group.alpha);

        save.GiveCurrency(4, CurrencyType.Basic, false);
        save.GiveCurrency(3, CurrencyType.Basic, false);
        // 30 frames are 0.5 s, by which time the group is fully visible and the two gains are
        // summed: 4 + 3 = 7.
        Tick(30, 1f / 60f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal("7", count.Text);

        // 240 more frames are 4 s without income, after which the group is transparent again. The
        // next gain has to start a new sum, so the label reads 2 and not 9.
        Tick(240, 1f / 60f);
        Assert.Equal(0f, group.alpha);
        save.GiveCurrency(2, CurrencyType.Basic, false);
        Tick(30, 1f / 60f);
        Assert.Equal((1f, "2"), (group.alpha, count.Text));
    }

    [Fact]
    public void TheReconnectingPanelsDotsGrowWhileItIsShown()
    {
        NewSave();
        MapWorld.OpenWithLocalPlayer();
        var panel = EngineObject.FindFirstObjectByType<InGameConnectionManager>()!.reconnectingPanel!;
        var dots = panel.Transform.Find("Dots")!.GetComponent<PlainText>()!;

        panel.SetActive(true);
        // 36 frames are 0.6 s, so the text is sampled 0.6 s and 1.2 s after the panel is shown,
        // with one dot and then two.
        Tick(36, 1f / 60f);
        var first = dots.Text;
        Tick(36, 1f / 60f);
        Assert.Equal((" .", " .."), (first, dots.Text));
    }
}
