/*
 * Checks that a boss spawned at level 7 in a prepared district gets a boss bar, keyed by an anchor
 * more than 1.5 units above its root, with its title key and level. The HUD is built and ticked
 * before the spawn, and a level 2 walker spawned 40 units off serves as the counterexample.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.World.Enemies;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

public sealed class EnemyInfoSetupTests : EnemyWorld
{
    [Fact]
    public void ASpawnedBossGetsABossBarAboveItsHeadWithItsTitleAndLevel()
    {
        SetupDistrict(("BossPrisoner", 1), ("ZombieWalker", 1));
        HudFixture.Build();
        Tick();
        var manager = UnitInfoViewManager.Instance!;

        var boss = SpawnKind("BossPrisoner", new Vector3(0f, 0f, 6f), level: 7);
        var walker = SpawnKind("ZombieWalker", new Vector3(0f, 0f, 40f), level: 2);
        Tick(2);

        var anchor = boss.Transform.Find(EnemyInfoSetup.AnchorName)!;
        var bar = manager.EnemyInfoPanels[anchor];
        Assert.Equal(HudRootBuilder.BossInfoTemplate, bar.RectTransform.GameObject.Name);
        Assert.True(anchor.Position.Y > boss.Transform.Position.Y + 1.5f);
        var controller = bar.RectTransform.GetComponent<EnemyHealthUIController>()!;
        Assert.Equal("Enemy_BossPrisoner", controller.titleLocalizationKey);
        Assert.Equal(7, controller.unitLevel);
        Assert.DoesNotContain(walker.Transform.Find(EnemyInfoSetup.AnchorName)!, manager.EnemyInfoPanels.Keys);

        // No tick runs between this call and the assertion, so the bar has to leave the dictionary
        // during deactivation itself.
        boss.GameObject.SetActive(false);
        Assert.Empty(manager.EnemyInfoPanels);
    }
}
