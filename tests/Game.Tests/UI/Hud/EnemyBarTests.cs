/*
 * Checks the bar over an enemy: its danger colour, its health slider, and when it appears and goes
 * away. The constructor builds the HUD, whose manager hands out a bar per enemy; BarFor asks it
 * for one and binds it to fake stats that a test can change at will. The bar listens both to the
 * enemy's health and to the player's save, so tests change either and read the bar at once, and
 * one test makes sure that a returned bar listens to neither.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

public sealed class EnemyBarTests : ProgressWorld
{
    private readonly UnitInfoViewManager manager;

    public EnemyBarTests()
    {
        HudFixture.Build();
        manager = UnitInfoViewManager.Instance!;
    }

    /// <summary>
    /// The player's save has to be set up before this call, since binding compares the enemy's
    /// level with the player's.
    /// </summary>
    private (EnemyHealthUIController Bar, FakeEnemyStats Stats, Transform Enemy) BarFor(int enemyLevel)
    {
        var (enemy, stats) = HudFixture.Enemy(new Vector3(0f, 0f, 5f));
        manager.ShowEnemyInfo(enemy, stats, GameTags.Zombie, "");
        var bar = manager.EnemyInfoPanels[enemy].RectTransform.GetComponent<EnemyHealthUIController>()!;
        // an enemy without level stats keeps the bar's level, so the test sets it and binds again
        bar.unitLevel = enemyLevel;
        bar.SetToEnemy(enemy, stats, "");
        return (bar, stats, enemy);
    }

    /// <summary>
    /// At player level 5, an enemy of level 9 is four above and turns the badge red; level 8 is
    /// exactly three above and doesn't.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(8, false)]
    public void TheBadgeTurnsRedWhenTheEnemyIsMoreThanThreeLevelsAbove(int enemyLevel, bool red)
    {
        NewSave().Level = 5;
        var (bar, _, _) = BarFor(enemyLevel);
        Assert.Equal(red ? bar.dangerColor : bar.normalColor, bar.badge!.outline!.color);
    }

    [Fact]
    public void APlayerLevelUpTurnsTheBadgeBlackAtOnce()
    {
        var save = NewSave();
        save.Level = 5;
        var (bar, _, _) = BarFor(9);
        // Earning what level 5 asks for lifts the player to 6, so the enemy of level 9 is only
        // three above and the colour changes without a new binding.
        save.Experience += LevelFunction.GetExpForLevel(5);
        Assert.Equal(6, save.Level);
        Assert.Equal(bar.normalColor, bar.badge!.outline!.color);
    }

    [Fact]
    public void TheSliderShowsOnlyOnceHurtAndEverythingHidesAtZero()
    {
        var (bar, stats, _) = BarFor(1);
        var view = bar.healthUI!;
        Assert.False(view.healthSlider!.GameObject.ActiveSelf);
        Assert.True(view.titleHolder!.ActiveSelf);

        stats.SetHp(40);
        Assert.True(view.healthSlider.GameObject.ActiveSelf);
        // The fake's full health is 100, so 40 left gives 0.4.
        Assert.Equal(0.4f, view.healthSlider.Value, 3);

        stats.SetHp(0);
        Assert.False(view.healthSlider.GameObject.ActiveSelf);
        Assert.False(view.titleHolder.ActiveSelf);
        Assert.False(view.levelHolder!.ActiveSelf);
    }

    [Fact]
    public void AReturnedBarNoLongerFollowsItsEnemyOrTheRecord()
    {
        var save = NewSave();
        save.Level = 5;
        var (bar, stats, enemy) = BarFor(9);
        manager.RemoveEnemyInfo(enemy, GameTags.Zombie);
        Assert.Null(bar.UnitHealth);

        stats.SetHp(30);
        // The level-up would turn a bound badge to the normal colour; the danger colour that stays
        // proves the bar has let go of the save.
        save.Experience += LevelFunction.GetExpForLevel(5);
        Assert.False(bar.healthUI!.healthSlider!.GameObject.ActiveSelf);
        Assert.Equal(bar.dangerColor, bar.badge!.outline!.color);
    }

    [Fact]
    public void TheDisplayAsksForABarNearTheCameraRigAndPopsUpOnlyThisPlayersHits()
    {
        // The rig stands at the origin, so the enemy's z is its distance: at 30 it gets no bar, at
        // 8 it does.
        var rig = new GameObject("CameraRig").Transform;
        var (enemy, stats) = HudFixture.Enemy(new Vector3(0f, 0f, 30f));
        var display = enemy.GameObject.AddComponent<ShowEnemyInfo>();
        display.localCam = rig;
        Tick();
        Assert.Empty(manager.EnemyInfoPanels);

        enemy.Position = new Vector3(0f, 0f, 8f);
        Tick();
        Assert.True(display.IsShown);
        Assert.Single(manager.EnemyInfoPanels);

        var local = new GameObject("LocalPlayer");
        PlayerNetwork.LocalPlayerInstance = local;
        stats.Hit(new DamageInfo { damage = 5, from = new GameObject("OtherPlayer").Transform });
        Assert.Equal(0, manager.DamagePopupCount);
        stats.Hit(new DamageInfo { damage = 5, from = local.Transform });
        // A hit that names no source is shown as well, which together with the local player's hit
        // makes two; the other player's hit adds none.
        stats.Hit(new DamageInfo { damage = 5 });
        Assert.Equal(2, manager.DamagePopupCount);
        // The local player is held in a static field, so it is cleared to keep it out of later
        // tests.
        PlayerNetwork.LocalPlayerInstance = null;

        // Disabling the display must hand its bar back, or the manager would keep an entry for an
        // enemy no longer shown.
        display.Enabled = false;
        Assert.False(display.IsShown);
        Assert.Empty(manager.EnemyInfoPanels);
    }
}
