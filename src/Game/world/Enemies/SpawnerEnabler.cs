/*
 * Passes player trigger events to a RandomEnemySpawner, each volume handling one direction only.
 * With an exit volume larger than the enter volume, as in the SpawnerAreaData defaults (70 against
 * 40), a player pacing at the inner edge does not switch the area on and off.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.World.Enemies;

/// <summary>The trigger volume that tells an area spawner about players entering (enter volume) or leaving (exit volume).</summary>
public sealed class SpawnerEnabler : Component
{
    public enum EnableType
    {
        Enter = 0,
        Exit = 1,
    }

    public EnableType enableType;
    public RandomEnemySpawner? randomEnemySpawner;

    protected override void OnTriggerEnter(Collider other)
    {
        if (enableType == EnableType.Enter && randomEnemySpawner.Alive() && IsPlayer(other))
            randomEnemySpawner.PlayedEnterSpawner(other.GameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Leaving an enter volume is ignored; only the exit volume reports it.
        if (enableType == EnableType.Exit && randomEnemySpawner.Alive() && IsPlayer(other))
            randomEnemySpawner.PlayedExitSpawner(other.GameObject);
    }

    private static bool IsPlayer(Collider other) => other.CompareTag(TagConverter.GetTag(GameTags.Player));
}
