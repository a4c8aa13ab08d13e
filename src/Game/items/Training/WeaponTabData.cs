using System.Text.Json.Serialization;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Items.Training;

/// <summary>
/// The training table of one category: row i holds the bonus at training level i and the price and duration of the
/// training from level i to i + 1. The generator parameters are the designers' rules for filling the rows.
/// </summary>
public sealed class WeaponTabData
{
    public const int GemsPerDollar = 50;
    public const float DollarsPerHour = 0.38f;

    public required TrainingCategory category;
    public WeaponTrainingTab[] weaponTabs = [];
#pragma warning disable IDE1006 // the designers' formulas name their parameters so
    public float A = 1f;
    public double a = 11.2f;
    public double m = 2500d;
    public float p = 2.6f;
    public float B = 1f;
    public float C;
    public float D = 1f;
#pragma warning restore IDE1006

    [JsonIgnore]
    public WeaponTrainingTab[] WeaponTabs { get => weaponTabs; set => weaponTabs = value; }

    [JsonIgnore]
    public int Length => weaponTabs.Length;

    /// <summary>The row of a training level; none outside the table.</summary>
    public WeaponTrainingTab? this[int level] => level >= 0 && level < weaponTabs.Length ? weaponTabs[level] : null;

    public float TrainingDpsIncreaseFunction(int level) => (C + 1f / (B + level / A)) / D;

    public double TrainingTimeFunction(int level) => Math.Pow(a * level, p) / m;

    /// <summary>19 gems an hour, rounded to a round-looking number.</summary>
    public static int GemsCost(double seconds) =>
        ((int)Math.Round(seconds / 3600d * (GemsPerDollar * DollarsPerHour))).RoundToLogicalInt(false);

    /// <summary>Walks the rows; not a collection, so the catalogue reads the table as an object.</summary>
    public IEnumerator<WeaponTrainingTab> GetEnumerator() => ((IEnumerable<WeaponTrainingTab>)weaponTabs).GetEnumerator();

    /// <summary>One training level of a category.</summary>
    public sealed class WeaponTrainingTab
    {
        /// <summary>The damage bonus fraction held at this level: 0.05 is 5 %.</summary>
        public float WeaponDpsIncrease;
        public int CostGold;
        public int CostSkipGems;
        /// <summary>Seconds of the training from this level to the next.</summary>
        public long WeaponTrainingTimes;

        public void Reset()
        {
            WeaponDpsIncrease = 0f;
            CostGold = 0;
            CostSkipGems = 0;
            WeaponTrainingTimes = 0;
        }
    }
}
