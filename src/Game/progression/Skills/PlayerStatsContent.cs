/*
 * Loads the strategy from its content file, checks the numbers and builds the curves, then keeps
 * the result for later callers of Strategy. Load itself reads anew on each call and leaves the
 * kept instance alone.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression;

/// <summary>Reads the skill-to-stat strategy and builds its curves.</summary>
public static class PlayerStatsContent
{
    private static PlayerStatUpgradeStrategy? strategy;

    public static PlayerStatUpgradeStrategy Strategy => strategy ??= Load();

    public static PlayerStatUpgradeStrategy Load()
    {
        var loaded = ContentLoader.Load(PlayerStatUpgradeStrategy.ContentFile,
            new ProgressionContentContext(ContentLoader.CreateOptions()).PlayerStatUpgradeStrategy);
        // Collected first so that one throw reports both kinds of problem.
        var errors = new List<string>();
        if (loaded.maximumStatLevelHpMax < 1 || loaded.maximumStatLevelHpRegen < 1 || loaded.maximumStatLevelMovementSpeed < 0)
            errors.Add($"{PlayerStatUpgradeStrategy.ContentFile}: the highest skill levels must be at least 1 (movement speed 0)");
        if (loaded.a == 0 || !double.IsFinite(loaded.a) || !double.IsFinite(loaded.b) || !double.IsFinite(loaded.c) || !float.IsFinite(loaded.speedScaling))
            errors.Add($"{PlayerStatUpgradeStrategy.ContentFile}: a, b, c and speedScaling must be numbers, a not 0");
        ContentLoader.ThrowIfAny(errors);
        // Comes after the checks because the curves are sized by the maximum levels and their
        // function divides by a.
        loaded.OnValidate();
        return loaded;
    }
}
