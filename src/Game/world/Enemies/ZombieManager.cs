/*
 * Collects the hits of all registered enemies in one place. AddZombie subscribes to an enemy's
 * EnemyHit, and OnZombieDeath turns each hit into the public events, after counting it and
 * updating the local player's save if it killed. Spawners rely on zombieDeathWithInfo to free
 * their slots.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The scene's registry of live enemies: it counts kills, credits the local player's and republishes every hit.</summary>
public sealed class ZombieManager : SceneSingleton<ZombieManager>
{
    private readonly List<Enemy> zombies = [];
    private int zombieKills;

    public event Action<ZombieHitInfo>? zombieDeathWithInfo;
    public event Action<ZombieHitInfo>? OnZombieHit;
    public event Action<Enemy>? onZombieSpawn;

#pragma warning disable IDE1006 // the notice keeps the name its listeners know it by
    public event Action? zombieDeath;
#pragma warning restore IDE1006

    public IReadOnlyList<Enemy> Zombies => zombies;

    public int ZombieKills => zombieKills;

    public void AddZombie(Enemy zombie)
    {
        zombies.Add(zombie);
        // An enemy must be added only once, or each of its hits would be handled twice;
        // RemoveZombie undoes one subscription.
        zombie.EnemyHit += OnZombieDeath;
        onZombieSpawn?.Invoke(zombie);
    }

    public void RemoveZombie(Enemy zombie)
    {
        zombie.EnemyHit -= OnZombieDeath;
        zombies.Remove(zombie);
    }

    /// <summary>
    /// Called for every hit, not only deaths. Kill totals are updated before the kill events, so
    /// listeners read the new numbers, and OnZombieHit comes last for killing blows too.
    /// </summary>
    public void OnZombieDeath(ZombieHitInfo deathInfo)
    {
        if (deathInfo.killingBlow)
        {
            zombieKills++;
            UpdatePlayerStatsOnZombieDeath(deathInfo);
            zombieDeathWithInfo?.Invoke(deathInfo);
            zombieDeath?.Invoke();
        }
        OnZombieHit?.Invoke(deathInfo);
    }

    /// <summary>Counts a kill made by the local player; a weapon the catalogue does not know counts with item type -1.</summary>
    public static void UpdatePlayerStatsOnZombieDeath(ZombieHitInfo deathInfo)
    {
        var local = PlayerNetwork.LocalPlayerInstance?.Transform;
        // A hit without a source is refused first; otherwise it would equal a missing local player
        // and count as their kill.
        if (deathInfo.damageInfo.from is not { } from || from != local || PlayerSave.Instance is not { } save)
            return;
        var weaponId = deathInfo.damageInfo.byItemId;
        var item = ItemTemplatesCollection.HasInstance ? ItemTemplatesCollection.Instance!.GetItemData(weaponId) : null;
        save.Stats.OnKilledEnemy(weaponId, (int)deathInfo.damageInfo.damageType, (int)deathInfo.zombieType, item is null ? -1 : (int)item.itemType);
        save.Stats.ZombieKilled++;
        Log.Info("ZombieManager: {0} killed by the local player, {1} kills", deathInfo.zombieType, save.Stats.ZombieKilled);
        if (deathInfo.wasHeadshot)
            save.Stats.Headshots++;
    }
}
