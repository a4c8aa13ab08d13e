/*
 * Exercises the manager that shows enemy bars, damage numbers and player name tags over the world.
 * Each test places bare enemies or players before the fixture's camera at the origin, registers
 * them, and ticks when placement, fading or destruction has to run. Results are read from the
 * manager's dictionaries and pool and from the alpha of each bar's canvas group.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

public sealed class UnitInfoViewManagerTests : WorldTest
{
    private readonly UnitInfoViewManager manager;

    public UnitInfoViewManagerTests()
    {
        HudFixture.Build();
        // Read after the build, which is what brings the instance into being.
        manager = UnitInfoViewManager.Instance!;
    }

    [Fact]
    public void BossesTakeBossBarsAndAnUnknownTagFallsBackToAnOrdinaryBarWithAnError()
    {
        var (zombie, zombieStats) = HudFixture.Enemy(new Vector3(0f, 0f, 5f));
        var (boss, bossStats) = HudFixture.Enemy(new Vector3(1f, 0f, 5f));
        var (odd, oddStats) = HudFixture.Enemy(new Vector3(2f, 0f, 5f));

        manager.ShowEnemyInfo(zombie, zombieStats, GameTags.Zombie, "");
        manager.ShowEnemyInfo(boss, bossStats, GameTags.ZombieBoss, "");
        // The player tag has no enemy template, so the request logs an error yet still yields an
        // ordinary bar.
        manager.ShowEnemyInfo(odd, oddStats, GameTags.Player, "");

        Assert.Equal(HudRootBuilder.EnemyInfoTemplate, manager.EnemyInfoPanels[zombie].RectTransform.GameObject.Name);
        Assert.Equal(HudRootBuilder.BossInfoTemplate, manager.EnemyInfoPanels[boss].RectTransform.GameObject.Name);
        Assert.Equal(HudRootBuilder.EnemyInfoTemplate, manager.EnemyInfoPanels[odd].RectTransform.GameObject.Name);
        Assert.Contains(Logs.Errors, e => e.Contains("There is no enemy info for tag Player", StringComparison.Ordinal));
        Logs.Expect("There is no enemy info for tag");

        // Fetched before the removal, because the boss's entry cannot be relied on afterwards; the
        // group itself shows that the bar was hidden.
        var bossBar = manager.EnemyInfoPanels[boss].CanvasGroup!;
        Assert.Equal(1f, bossBar.alpha);
        manager.RemoveEnemyInfo(boss, GameTags.ZombieBoss);
        Assert.Equal(0f, bossBar.alpha);
        // Three bars were shown and one removed, which leaves two.
        Assert.Equal(2, manager.Panels.Count);
    }

    [Fact]
    public void TheNearerBarDrawsOverTheFartherAndAHiddenBarKeepsItsScale()
    {
        var (near, nearStats) = HudFixture.Enemy(new Vector3(0f, 0f, 5f));
        var (far, farStats) = HudFixture.Enemy(new Vector3(0f, 0f, 12f));
        manager.ShowEnemyInfo(near, nearStats, GameTags.Zombie, "");
        manager.ShowEnemyInfo(far, farStats, GameTags.Zombie, "");
        Tick();

        var nearBar = manager.EnemyInfoPanels[near];
        var farBar = manager.EnemyInfoPanels[far];
        // DistanceToCam holds the scale derived from the distance, not metres. At 5 units it is
        // capped at 2; at 12 units it is 2 - 1.9 * (144 - 36) / 225 = 1.088.
        Assert.Equal(2f, nearBar.DistanceToCam, 3);
        Assert.Equal(1.088f, farBar.DistanceToCam, 3);
        // Later siblings draw on top, so the nearer bar needs the higher index.
        Assert.True(nearBar.RectTransform.Transform.GetSiblingIndex() > farBar.RectTransform.Transform.GetSiblingIndex());

        // Moves the enemy behind the camera: its bar turns invisible but keeps the last scale of
        // 1.088 instead of being recalculated.
        far.Position = new Vector3(0f, 0f, -3f);
        Tick();
        Assert.Equal(0f, farBar.CanvasGroup!.alpha);
        Assert.Equal(1.088f, farBar.DistanceToCam, 3);
        Assert.Equal(1f, nearBar.CanvasGroup!.alpha);
    }

    /// <summary>
    /// Four enemies cover the four outcomes: in front and opaque, hidden behind a nearer bar, faded
    /// at about 11.7 units, and hidden at about 31 units.
    /// </summary>
    [Fact]
    public void APackShowsOnlyTheNearerOfCoveringBars_FadedByDistance_AndNoneBeyondItsDistance()
    {
        var (front, frontStats) = HudFixture.Enemy(new Vector3(0f, 0f, 5f));
        var (behind, behindStats) = HudFixture.Enemy(new Vector3(0.3f, 0f, 6f));
        var (aside, asideStats) = HudFixture.Enemy(new Vector3(6f, 0f, 10f));
        var (far, farStats) = HudFixture.Enemy(new Vector3(-8f, 0f, 30f));
        foreach (var (enemy, stats) in new[] { (front, frontStats), (behind, behindStats), (aside, asideStats), (far, farStats) })
            manager.ShowEnemyInfo(enemy, stats, GameTags.Zombie, "");
        Tick();

        float Alpha(Transform enemy) => manager.EnemyInfoPanels[enemy].CanvasGroup!.alpha;
        Assert.Equal(1f, Alpha(front));
        Assert.Equal(0f, Alpha(behind));
        // The margins of 0.01 demand a real blend, so neither the far limit nor full opacity would
        // pass.
        Assert.InRange(Alpha(aside), manager.farLabelAlpha + 0.01f, 0.99f);
        Assert.Equal(0f, Alpha(far));

        // With the front enemy behind the camera its bar no longer covers anything, so the second
        // one must come back at full opacity.
        front.Position = new Vector3(0f, 0f, -3f);
        Tick();
        Assert.Equal(1f, Alpha(behind));
    }

    [Fact]
    public void AskingTwiceKeepsOneBarAndRemovingAnUnknownEnemyDoesNothing()
    {
        var (zombie, stats) = HudFixture.Enemy(new Vector3(0f, 0f, 5f));
        manager.ShowEnemyInfo(zombie, stats, GameTags.Zombie, "");
        manager.ShowEnemyInfo(zombie, stats, GameTags.Zombie, "");
        manager.RemoveEnemyInfo(new GameObject("Stranger").Transform, GameTags.Zombie);

        Assert.Single(manager.Panels);
        Assert.Single(manager.EnemyInfoPanels);
    }

    [Fact]
    public void ADamageNumberOutlivesItsTargetAndStillGoesBackToThePool()
    {
        var (zombie, _) = HudFixture.Enemy(new Vector3(0f, 0f, 5f));
        manager.ShowPopup(zombie, 12);
        Tick();
        Assert.Equal(1, manager.DamagePopupCount);

        // Destroys the target while its number is still up; the 30 ticks of 0.1 seconds then give
        // the popup 3 seconds to finish without it.
        EngineObject.Destroy(zombie.GameObject);
        Tick(30, 0.1f);
        Assert.Equal(0, manager.DamagePopupCount);
    }

    [Fact]
    public void NameTagsStartAtTheRoomSizeLessOneAndTheSurplusIsDestroyedOnReturn()
    {
        var pool = manager.PlayerInfoPool!;
        Assert.Equal(7, pool.IdleCount);
        // Eight players exceed the seven idle tags by one, so the pool has to create an extra
        // view.
        var players = Enumerable.Range(0, 8).Select(i => new GameObject($"Player{i}").Transform).ToArray();
        foreach (var (player, actor) in players.Select((p, i) => (p, i + 2)))
            manager.ShowPlayerInfo(player, actor);
        Assert.Equal(0, pool.IdleCount);
        var views = manager.PlayerInfoPanels.Values.Select(v => v.RectTransform.GameObject).ToArray();
        // Eight distinct views prove that no tag was handed to two players.
        Assert.Equal(8, views.Distinct().Count());

        foreach (var player in players)
            manager.RemovePlayerInfo(player);
        // Gives the destruction of the surplus view a frame to take effect; seven views return to
        // the pool and survive.
        Tick();
        Assert.Equal(7, pool.IdleCount);
        Assert.Equal(7, views.Count(v => v.Alive()));
    }
}
