using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.UI.Hud;

/// <summary>Gives every enemy that enters the scene's registry its bar display, titled from the enemy catalogue.</summary>
public sealed class EnemyInfoSetup : Component
{
    public const string AnchorName = "InfoAnchor";

    /// <summary>Above the head of a body of the default size; the enemy's own scale carries it with bigger bodies.</summary>
    public static readonly Vector3 AnchorOffset = new(0f, 2.15f, 0f);

    private ZombieManager? registry;

    public static ShowEnemyInfo Attach(Enemy enemy)
    {
        var anchor = enemy.Transform.Find(AnchorName)?.GameObject;
        if (anchor is null)
        {
            anchor = new GameObject(AnchorName, enemy.Transform);
            anchor.Transform.LocalPosition = AnchorOffset;
        }
        var display = anchor.GetComponent<ShowEnemyInfo>() ?? anchor.AddComponent<ShowEnemyInfo>();
        display.tag = enemy.GameObject.CompareTag(TagConverter.GetTag(GameTags.ZombieBoss)) ? GameTags.ZombieBoss : GameTags.Zombie;
        // a room copy's template is its kind's id
        var kind = enemy.GetComponent<NetworkObject>()?.View?.TemplateName ?? enemy.GameObject.Name;
        display.titleLocalizationKey = EnemyCatalogue.Shared.Find(kind)?.titleKey ?? "";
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
