using System.Globalization;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.DevTools.Scripting;

/// <summary>Game steps of a script that input alone cannot reach in time: a hit on an enemy, a finished tutorial part.</summary>
public static class ScriptedPlay
{
    public const string HurtPrefix = "hurt:";

    /// <summary>
    /// The local player hits a live enemy for that percentage of its maximum health, through the player's own hit path.
    /// "hurt:N" waits for an enemy already hurt. False while there is no such enemy or no local player.
    /// </summary>
    public static bool TryHitEnemy(string argument)
    {
        var onlyHurt = argument.StartsWith(HurtPrefix, StringComparison.Ordinal);
        var percent = float.Parse(onlyHurt ? argument[HurtPrefix.Length..] : argument, CultureInfo.InvariantCulture);
        if (PlayerNetwork.LocalPlayerInstance is not { } player || ZombieManager.Instance is not { } registry)
            return false;
        var target = registry.Zombies
            .Where(z => z.Alive() && z.EnemyStats.Hp > 0 && (!onlyHurt || z.EnemyStats.Hp < z.EnemyStats.MaxHp))
            .OrderBy(z => z.EnemyStats.GetHpPercentage())
            .ThenBy(z => z.GetComponent<NetworkObject>()?.ViewId ?? 0)
            .FirstOrDefault();
        if (target is null)
            return false;
        var stats = target.EnemyStats;
        var damage = (int)MathF.Ceiling(percent / 100f * stats.MaxHp);
        var network = target.GetComponent<NetworkObject>();
        Log.Info("Script: hit {0} (view {1}, controller {2}) at {3}/{4} hp for {5}", target.Name, network?.ViewId ?? 0, network?.ControllerActorNumber ?? 0,
            stats.Hp, stats.MaxHp, damage);
        stats.GiveDamage(new DamageInfo { damage = damage, from = player.Transform, byItemId = 101, damageType = DamageType.Range });
        return true;
    }

    /// <summary>Marks a tutorial part done in the current record; false while there is no record.</summary>
    public static bool TryCompleteTutorial(string part)
    {
        if (PlayerSave.Instance is not { } save)
            return false;
        save.TutorialProgress |= Enum.Parse<TutorialProgressionState>(part);
        return true;
    }

    /// <summary>Logs where the local player stands under that label; false while he is not in play (between a drop and the rejoin).</summary>
    public static bool TryLogPosition(string label)
    {
        if (PlayerNetwork.LocalPlayerInstance is not { ActiveInHierarchy: true } player)
            return false;
        var at = player.Transform.Position;
        Log.Info("Script: local player {0} at {1}, {2}, {3}", label, Metres(at.X), Metres(at.Y), Metres(at.Z));
        return true;
    }

    public static bool IsHitArgument(string argument) =>
        float.TryParse(argument.StartsWith(HurtPrefix, StringComparison.Ordinal) ? argument[HurtPrefix.Length..] : argument,
            NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent > 0f;

    public static bool IsTutorialPart(string part) => Enum.TryParse<TutorialProgressionState>(part, out _);

    private static string Metres(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
