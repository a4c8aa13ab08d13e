/*
 * Checks the plate over a player's head: its colours and level text, the health it follows and the
 * width it takes for a name. The first test assembles a bare plate by hand and binds it to two
 * players in turn. The second takes a plate from the built HUD's pool, because it needs the real
 * rectangles, and compares their widths for a short and a long name.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Tests.Player.Weapons;
using Hollowtown.Game.Tests.UI.Hud;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.UI.Palette;

namespace Hollowtown.Game.Tests.UI.Combat;

public sealed class NamePlateTests : WorldTest
{
    [Fact]
    public void APlateWearsThePlayersPaletteColourAndFollowsOnlyTheLatestPlayersHealth()
    {
        var palette = new GameObject("Palette").AddComponent<ColorPaletteController>();
        var plate = new GameObject("Plate").AddComponent<PlayerInfoAboveHeadUI>();
        plate.levelText = new GameObject("Level", plate.Transform).AddComponent<PlainText>();
        plate.badgeOutline = new GameObject("Badge", plate.Transform).AddComponent<Image>();
        plate.healthSlider = new GameObject("Health", plate.Transform).AddComponent<Slider>();
        var first = WeaponFixtures.Dummy(Vector3.Zero, "First");
        var second = WeaponFixtures.Dummy(Vector3.One, "Second");

        plate.SetToPlayer(first.Transform, 7, "Stranger", 12);
        Assert.Equal(palette.GetPlayerColor(7), plate.levelText.color);
        Assert.Equal(palette.GetPlayerColor(7), plate.badgeOutline.color);
        Assert.Equal("12", plate.levelText.Text);

        plate.SetToPlayer(second.Transform, 8, "Other", 3);
        // Hurting the first player must not move the slider, which still shows the second player's
        // full health; a subscription left over from the first binding would show here as 0.5.
        first.Hp = first.MaxHp / 2;
        Assert.Equal(1f, plate.healthSlider.Value, 3);
        second.Hp = second.MaxHp / 4;
        Assert.Equal(0.25f, plate.healthSlider.Value, 3);
    }

    [Fact]
    public void ALongerNicknameWidensTheNameBackgroundAndThePlateByExactlyTheTextsGrowth()
    {
        HudFixture.Build();
        var plate = UnitInfoViewManager.Instance!.PlayerInfoPool!.GetFromPool().GetComponent<PlayerInfoAboveHeadUI>()!;
        var player = WeaponFixtures.Dummy(Vector3.Zero, "Player");

        plate.SetToPlayer(player.Transform, 2, "Ann", 1);
        var (text, background, whole) = Widths(plate);
        // Only the nickname differs between the two bindings, so a change in width comes from the
        // text alone.
        plate.SetToPlayer(player.Transform, 2, "Annabel-Marie", 1);
        var (longText, longBackground, longWhole) = Widths(plate);

        var growth = longText - text;
        Assert.True(growth > 0f);
        Assert.Equal(growth, longBackground - background, 3);
        Assert.Equal(growth, longWhole - whole, 3);
        // The plate is as wide as the level and name backgrounds side by side, less the Offset by
        // which they overlap.
        Assert.Equal(plate.levelBackgroundRectTransform!.Width + longBackground - PlayerInfoAboveHeadUI.Offset, longWhole, 3);
    }

    private static (float Text, float Background, float Whole) Widths(PlayerInfoAboveHeadUI plate) =>
        (plate.nicknameRectTransform!.Width, plate.nicknameBackgroundRectTransform!.Width, plate.parentRectTransform!.Width);
}
