/*
 * Reads the effects from JSON and checks them before anyone uses them. Load collects the problems
 * of the whole content in one list and passes it to ContentLoader.ThrowIfAny, so they are reported
 * together rather than one per run.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression;

/// <summary>The designers' effects: the debuffs a respawn away from the death spot brings.</summary>
public sealed class BuffsSettings
{
    public const string ContentFile = "progression/buffs.json";

    public List<BuffEffect> respawnDebuffs = [];
    /// <summary>What wading through a district's mud does while it lasts.</summary>
    public BuffEffect mudSlow = new() { type = BuffType.SlowPercent, affectValue = 0.4f };

    public static BuffsSettings Load()
    {
        var loaded = ContentLoader.Load(ContentFile, new ProgressionContentContext(ContentLoader.CreateOptions()).BuffsSettings);
        var errors = new List<string>();
        for (var i = 0; i < loaded.respawnDebuffs.Count; i++)
        {
            var buff = loaded.respawnDebuffs[i];
            // A negative time is valid and means until removed; 0 is refused, being neither a
            // length nor that mark. Enum.IsDefined catches numbers in the JSON that match no kind.
            if (!Enum.IsDefined(buff.type) || !float.IsFinite(buff.affectTime) || !float.IsFinite(buff.affectValue) || buff.affectTime == 0f)
                errors.Add($"{ContentFile}: respawnDebuffs[{i}]: needs a known type, finite numbers and a duration that is not 0");
        }
        if (!Enum.IsDefined(loaded.mudSlow.type) || !float.IsFinite(loaded.mudSlow.affectValue))
            errors.Add($"{ContentFile}: mudSlow: needs a known type and a finite value");
        ContentLoader.ThrowIfAny(errors);
        return loaded;
    }
}
