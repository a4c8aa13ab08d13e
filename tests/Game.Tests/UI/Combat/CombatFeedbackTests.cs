/*
 * Checks what the HUD shows in combat: hit direction indicators, the blood overlay, the crosshair
 * with its hit mark, and damage numbers. Tests build the widget on bare objects, feed it through
 * health events, weapon use or a setup call, and move time on with Tick, whose arguments are a
 * frame count and a step in seconds. Timed effects are therefore checked at exact simulated
 * moments.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Player;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Tests.Player;
using Hollowtown.Game.Tests.Player.Weapons;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game.Tests.UI.Combat;

public sealed class CombatFeedbackTests : WorldTest
{
    private static DamageInfo HitFrom(Transform attacker) => new() { damage = 1, from = attacker };

    /// <summary>
    /// Three attackers fit the starting pool of 5, and a repeated hit from the first reuses its
    /// indicator, so 3 are lit. Six distinct attackers grow the pool to 6, and thirty stop at
    /// maxIndicators. After 2 seconds all have gone dark and a new hit takes an existing one.
    /// </summary>
    [Fact]
    public void IndicatorsAreReusedPerAttackerAndThePoolStaysBounded()
    {
        var player = WeaponFixtures.Dummy(Vector3.Zero, "Player");
        var display = new GameObject("Indicators").AddComponent<HitDirectionIndicatorController>();
        display.UpdatePlayerTarget(player.GameObject, player);
        var zombies = Enumerable.Range(0, 30).Select(i => WeaponFixtures.Dummy(new Vector3(i + 2f, 0f, 5f), $"Zombie{i}")).ToArray();

        foreach (var zombie in zombies.Take(3))
            player.RunHitEvents(HitFrom(zombie.Transform));
        player.RunHitEvents(HitFrom(zombies[0].Transform));
        Assert.Equal(5, display.Indicators.Count);
        Assert.Equal(3, display.Indicators.Count(i => i.IsDisplaying));

        foreach (var zombie in zombies.Skip(3).Take(3))
            player.RunHitEvents(HitFrom(zombie.Transform));
        Assert.Equal(6, display.Indicators.Count);

        foreach (var zombie in zombies)
            player.RunHitEvents(HitFrom(zombie.Transform));
        Assert.Equal(display.maxIndicators, display.Indicators.Count);

        Tick(20, 0.1f);
        Assert.DoesNotContain(display.Indicators, i => i.IsDisplaying);
        player.RunHitEvents(HitFrom(zombies[29].Transform));
        Assert.Equal(display.maxIndicators, display.Indicators.Count);
    }

    /// <summary>
    /// Angles are rotations where negative is clockwise: an attacker at +X, to the player's right,
    /// gives -90, and one straight ahead gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(5f, 0f, -90f)]
    [InlineData(-5f, 0f, 90f)]
    public void TheIndicatorTurnsClockwiseForAnAttackerToTheRight(float x, float z, float expected)
    {
        var player = new GameObject("Player").Transform;
        var attacker = new GameObject("Zombie").Transform;
        attacker.Position = new Vector3(x, 0f, z);
        Assert.Equal(expected, HitDirectionIndicator.AngleTo(player, attacker), 2);
    }

    /// <summary>
    /// Health is out of 100, so the cases read as percentages: 60 shows nothing, 50 the light
    /// sprite, 34 the medium and 19 the heavy one.
    /// </summary>
    [Theory]
    [InlineData(60, false, -1)]
    [InlineData(50, true, 0)]
    [InlineData(34, true, 1)]
    [InlineData(19, true, 2)]
    public void TheBloodOverlayFollowsTheShareOfHealth(int hp, bool shown, int sprite)
    {
        var health = WeaponFixtures.Dummy(Vector3.Zero);
        var overlay = new GameObject("Blood");
        var blood = new GameObject("BloodHud").AddComponent<BloodOnScreenController>();
        blood.bloodEffectGO = overlay;
        blood.bloodEffectImage = overlay.AddComponent<Image>();
        blood.bloodEffectImages = [new Sprite("light", 1, 1), new Sprite("medium", 1, 1), new Sprite("heavy", 1, 1)];
        blood.InitiatePlayerHealthReference(health);
        health.RpcSyncMaxHealth(100, 10);
        health.Hp = hp;
        Assert.Equal(shown, overlay.ActiveSelf);
        if (shown)
            Assert.Same(blood.bloodEffectImages[sprite], blood.bloodEffectImage.sprite);
        // Dropping to zero health must leave the overlay as it was, shown or hidden.
        health.Hp = 0;
        Assert.Equal(shown, overlay.ActiveSelf);
    }

    [Fact]
    public void TheCrosshairBloomIsSetNotAddedAndTheHitMarkRestarts()
    {
        var inventory = new GameObject("Inventory").AddComponent<InventoryController>();
        var hud = new GameObject("Crosshair");
        hud.SetActive(false);
        var crosshair = hud.AddComponent<CrosshairController>();
        crosshair.crosshair = new GameObject("Image").AddComponent<RectTransform>();
        crosshair.crosshair.SizeDelta = new Vector2(20f, 20f);
        crosshair.hitMark = new GameObject("Mark").AddComponent<Image>();
        hud.SetActive(true);
        crosshair.SetToPlayer(inventory);
        // Binding the same inventory twice is deliberate, so that the bloom is measured after a
        // repeated binding.
        crosshair.SetToPlayer(inventory);

        var bat = WeaponFixtures.Melee();
        inventory.AddItem(bat, forceSwap: true);
        Tick(1, 0.02f);
        for (var i = 0; i < 5; i++)
        {
            // Re-arms the bat by hand so that all five swings go through; bloom that piled up per
            // swing would push the width past 26.
            bat.canUse = true;
            inventory.UseSelected(Vector3.Zero, true);
            Tick(1, 0.02f);
        }
        Assert.InRange(crosshair.crosshair.SizeDelta.X, 20f, 26f);
        crosshair.ShowHitMark();
        Tick(1, 0.3f);
        // The second mark comes 0.3 seconds into the first one's fade and must return to nearly
        // full opacity.
        crosshair.ShowHitMark();
        Tick(1, 0.01f);
        Assert.True(crosshair.hitMark.color.A > 0.95f);
        Tick(10, 0.1f);
        Assert.Equal(0f, crosshair.hitMark.color.A);
    }

    /// <summary>
    /// Follows one number through its life: still opaque at 0.9 seconds, about half faded at 1.4,
    /// finished by 2.1. The rectangle is handed back once, and further ticks must not return it
    /// again, or a pool could hold the same popup twice.
    /// </summary>
    [Fact]
    public void ADamageNumberRisesFadesOverTheLastSecondAndHandsBackItsRectangleOnce()
    {
        var popup = WeaponFixtures.Build(root =>
        {
            var number = root.AddComponent<DamagePopup>();
            number.damageText = new GameObject("Damage", root.Transform).AddComponent<PlainText>();
        }).GetComponent<DamagePopup>()!;
        var label = RectTransform.Of(popup.damageText!.GameObject);
        var returned = new List<RectTransform>();

        popup.Setup(25, returned.Add);
        Assert.Equal("25", popup.damageText.Text);
        Assert.InRange(popup.damageText.Transform.LocalScale.X, popup.minSizeScale, popup.maxSizeScale);
        Tick(9, 0.1f);
        Assert.Equal(1f, popup.damageText.color.A);
        Tick(5, 0.1f);
        Assert.InRange(popup.damageText.color.A, 0.4f, 0.7f);
        Tick(7, 0.1f);

        Assert.Equal(0.4f, label.AnchoredPosition.Y, 1);
        Assert.Equal([RectTransform.Of(popup.GameObject)], returned);
        Assert.False(popup.IsActive);
        Tick(5, 0.1f);
        Assert.Single(returned);
    }
}
