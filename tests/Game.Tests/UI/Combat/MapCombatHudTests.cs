using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI.Combat;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.UI.Combat;

/// <summary>The map's HUD as the game builds it: the pieces are there and answer a fight.</summary>
public sealed class MapCombatHudTests : WorldTest
{
    [Fact]
    public void TheMapHudAnswersHitsWithArrowsBloodAndDamageNumbers()
    {
        KeyboardInput.Reset();
        // The map sets the application up with the user's language; a record left by another test may name one without texts.
        Hollowtown.Game.Core.UserGameSettings.Settings = new Hollowtown.Game.Core.UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        var player = MapWorld.OpenWithLocalPlayer();

        var wheel = EngineObject.FindFirstObjectByType<WeaponCircleController>();
        Assert.NotNull(wheel);
        Assert.Equal(WeaponCircleController.WeaponCategoriesCount, wheel.weaponButtons.Count);
        Assert.False(wheel.weaponCircleInput!.IsOpen);
        var arrows = EngineObject.FindFirstObjectByType<HitDirectionIndicatorController>();
        Assert.NotNull(arrows);
        Assert.Equal(arrows.numbOfIndicators, arrows.Indicators.Count);

        player.Transform.Position = new Vector3(-45f, 0.1f, 70f);
        Tick(180, 1f / 30f);
        var zombie = ZombieManager.Instance!.Zombies.First(z => z.EnemyStats.Hp > 0);

        // The zombie's arrow turns round the screen's centre toward it; a blow past half health brings the blood.
        var health = player.GetComponent<PlayerHealth>()!;
        zombie.Transform.Position = player.Transform.Position + player.Transform.Right * 3f;
        health.GiveDamage(new DamageInfo { damage = health.MaxHp * 6 / 10, from = zombie.Transform, damageType = DamageType.Slashing });
        Tick(1, 1f / 60f);
        var shown = Assert.Single(arrows.Indicators, i => i.IsDisplaying);
        var z = shown.indicatorRectTransform!.LocalEulerAngles.Z;
        Assert.Equal(HitDirectionIndicator.AngleTo(player.Transform, zombie.Transform), z > 180f ? z - 360f : z, 0);
        var centre = Hollowtown.Engine.UI.RectTransform.Of(shown.GameObject);
        Assert.Equal(centre.ParentRect!.CanvasRect.Center, centre.CanvasPosition);
        Assert.True(EngineObject.FindFirstObjectByType<BloodOnScreenController>()!.bloodEffectGO!.ActiveSelf);
        // the hit also splashes blood somewhere on the screen for a moment
        var splatter = EngineObject.FindFirstObjectByType<BloodOnScreenSingleDropController>()!;
        Assert.True(splatter.GameObject.ActiveSelf);
        var at = Hollowtown.Engine.UI.RectTransform.Of(splatter.GameObject).PixelRect.Center;
        Assert.True(at.X >= 0f && at.X <= Screen.Width && at.Y >= 0f && at.Y <= Screen.Height, $"the splatter stands at {at}");
        Tick(60, 1f / 60f);
        Assert.False(splatter.GameObject.ActiveSelf);

        // The zombie the player hurts shows the damage over it.
        zombie.EnemyStats.GiveDamage(new DamageInfo { damage = 1, from = player.Transform, byItemId = 101, damageType = DamageType.Range });
        Assert.Equal(1, UnitInfoViewManager.Instance!.DamagePopupCount);
    }
}
