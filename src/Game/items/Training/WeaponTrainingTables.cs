using Hollowtown.Engine;

namespace Hollowtown.Game.Items.Training;

/// <summary>The training tables of the three categories, as the designers write them.</summary>
public sealed class WeaponTrainingTables
{
    public const string File = "items/training.json";

    public List<WeaponTabData> tables = [];

    /// <summary>Reads and checks the tables; fails once, naming every problem.</summary>
    public static WeaponTrainingTables Load(string file = File)
    {
        var loaded = ContentLoader.Load(file, TrainingContentContext.Strict.WeaponTrainingTables);
        var problems = new List<string>();
        foreach (var category in Enum.GetValues<TrainingCategory>())
        {
            if (loaded.tables.Count(t => t.category == category) != 1)
                problems.Add($"{file}: tables: category {category} needs exactly one table");
        }
        foreach (var table in loaded.tables)
        {
            if (table.Length == 0)
                problems.Add($"{file}: {table.category}: weaponTabs is empty");
            for (var level = 0; level + 1 < table.Length; level++)
            {
                var row = table.weaponTabs[level];
                if (row.CostGold < 0 || row.CostSkipGems < 0 || row.WeaponTrainingTimes <= 1)
                    problems.Add($"{file}: {table.category}: weaponTabs[{level}]: prices must not be negative and the time must be above 1 s");
            }
        }
        ContentLoader.ThrowIfAny(problems);
        return loaded;
    }

    public WeaponTabData Get(TrainingCategory category) => tables.First(t => t.category == category);

    /// <summary>The table of a category; none when the tables lack it.</summary>
    public WeaponTabData? Find(TrainingCategory category) => tables.Find(t => t.category == category);
}
