using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.UI.Hud;

/// <summary>Gives every enemy that enters the scene's registry its bar display, titled from the enemy catalogue.</summary>
public sealed class EnemyInfoSetup : Component
{
    private ZombieManager? registry;

    public static ShowEnemyInfo Attach(Enemy enemy)
    {
        var display = enemy.GetComponent<ShowEnemyInfo>() ?? enemy.GameObject.AddComponent<ShowEnemyInfo>();
        display.tag = enemy.GameObject.CompareTag(TagConverter.GetTag(GameTags.ZombieBoss)) ? GameTags.ZombieBoss : GameTags.Zombie;
        // copies are named after their template, which is the kind's id
        display.titleLocalizationKey = EnemyCatalogue.Shared.Find(enemy.GameObject.Name)?.titleKey ?? "";
        return display;
    }

    protected override void Start()
    {
        registry = ZombieManager.Instance;
        if (registry is null)
            return;
        registry.onZombieSpawn += OnSpawn;
        foreach (var enemy in registry.Zombies)
            Attach(enemy);
    }

    protected override void OnDestroy()
    {
        if (registry.Alive())
            registry.onZombieSpawn -= OnSpawn;
    }

    private void OnSpawn(Enemy enemy) => Attach(enemy);
}
