/*
 * Answers what experience a level needs and converts progress between level plus experience and
 * one float. Each question about a level's need goes through LoadCurves, which keeps a single
 * LevelCurves in a static field and builds it on first use from the remote configuration, or from
 * the shipped curve when that text does not parse. CheckLevelUp works on the caller's numbers,
 * while GetLevelPercentage and IsMaxLevelAndExp read the current save.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Progression;

/// <summary>The player's level rules: the cap, the experience each level needs and the packed stored form.</summary>
public static class LevelFunction
{
    public const int MaxLevel = 35;

    private static LevelCurves? curves;

    public static int GetExpForLevel(int level) => LoadCurves().GetExpForLevel(level);

    public static int GetTotalExpForLevel(int level) => LoadCurves().GetTotalExpForLevel(level);

    /// <summary>
    /// Takes one level's need out of exp and keeps the rest: with a need of 100, 130 becomes 30 and
    /// the result is true. The level itself is the caller's to raise, and a large gain takes one
    /// call per level.
    /// </summary>
    public static bool CheckLevelUp(int level, ref int exp)
    {
        var need = GetExpForLevel(level);
        if (level > MaxLevel - 1)
        {
            // At the cap the experience stops at a full bar, the state IsMaxLevelAndExp looks for.
            exp = Math.Min(exp, need);
            return false;
        }
        if (exp < need)
            return false;
        exp -= need;
        return true;
    }

    /// <summary>
    /// The fraction is the share of the level's need: level 3 with 50 of 200 gives 3.25.
    /// </summary>
    public static float ConvertLevelAndExpToOneVariable(int level, int exp) => level + (float)exp / GetExpForLevel(level);

    public static (int Level, int Exp) ConvertLevelFromOneVariable(float lvlAndExp)
    {
        // A full bar at level 35 is stored as 36, so it has to come back as level 35 with all its
        // experience and not as a level past the cap.
        if (lvlAndExp > MaxLevel)
            return (MaxLevel, GetExpForLevel(MaxLevel));
        var level = (int)lvlAndExp;
        return (level, GetExpFromPercentage(level, lvlAndExp % 1f));
    }

    public static int GetExpFromPercentage(int level, float percentage) => (int)MathF.Round(GetExpForLevel(level) * percentage);

    public static float GetLevelPercentage()
    {
        var save = CurrentSave.Get();
        return (float)save.Experience / GetExpForLevel(save.Level);
    }

    public static bool IsMaxLevelAndExp()
    {
        var save = CurrentSave.Get();
        return save.Level >= MaxLevel && save.Experience == GetExpForLevel(save.Level);
    }

    /// <summary>Uses these curves from now on; none builds them from remote configuration at the next use.</summary>
    internal static void Install(LevelCurves? levelCurves) => curves = levelCurves;

    // built once per process: a remote value that changes later takes effect at the next start
    private static LevelCurves LoadCurves()
    {
        // Install(null) empties the field, so the next call builds the curves again.
        if (curves is not null)
            return curves;
        if (!PlayerProgressionCurve.TryParse(GameServices.RemoteConfig.GetPlayerLevelFunctionString(), out var levelCurve, out var error))
        {
            Log.Warning("LevelFunction: remote level curve unusable ({0}), using the shipped one", error);
            if (!PlayerProgressionCurve.TryParse(RemoteConfigDefaults.ReadDefaultLevelFunction(), out levelCurve, out error))
                throw new InvalidOperationException($"LevelFunction: shipped level curve {RemoteConfigDefaults.DefaultLevelFunctionPath} is invalid: {error}");
        }
        // The field is set only after a curve has parsed, so a failed load is tried again at the
        // next call.
        return curves = new LevelCurves(levelCurve);
    }
}
