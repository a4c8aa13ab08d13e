/*
 * Loads the bonus catalogue on first use and keeps it for later reads. Load reads the content
 * file, stops with an exception if Validate finds errors, and only then calls Initialize, which
 * therefore works on checked numbers.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression;

/// <summary>Reads the bonus catalogue and checks its numbers.</summary>
public static class BonusesContent
{
    private static PlayerBonusesDataList? catalogue;

    /// <summary>
    /// When Load throws, nothing is stored, so the next read tries again.
    /// </summary>
    public static PlayerBonusesDataList Catalogue => catalogue ??= Load();

    public static PlayerBonusesDataList Load()
    {
        var loaded = ContentLoader.Load(PlayerBonusesDataList.ContentFile, new ProgressionContentContext(ContentLoader.CreateOptions()).PlayerBonusesDataList);
        ContentLoader.ThrowIfAny(Validate(loaded));
        loaded.Initialize();
        return loaded;
    }

    public static List<string> Validate(PlayerBonusesDataList loaded)
    {
        // Errors are gathered, not thrown one by one, so a single run names them all; an empty
        // list means the catalogue passed.
        var errors = new List<string>();
        if (loaded.firstBonusTime < 0 || loaded.intervalBetweenBonuses < 1)
            errors.Add($"{PlayerBonusesDataList.ContentFile}: firstBonusTime must be 0 or more and intervalBetweenBonuses 1 or more");
        for (var i = 0; i < loaded.playerBonuses.Count; i++)
        {
            var bonus = loaded.playerBonuses[i];
            var where = $"{PlayerBonusesDataList.ContentFile}: playerBonuses[{i}] ({bonus.title})";
            if (!Enum.IsDefined(bonus.type))
                errors.Add($"{where}: type: unknown");
            // The finite test is needed because NaN < 0 is false, so NaN would pass the range test
            // alone.
            if (!float.IsFinite(bonus.multiplier) || bonus.multiplier < 0f)
                errors.Add($"{where}: multiplier: must be a number from 0 up");
            if (bonus.duration < 1)
                errors.Add($"{where}: duration: must be at least 1 second");
            if (bonus.premiumCurrencyPrice < 0)
                errors.Add($"{where}: premiumCurrencyPrice: must be 0 or more");
            if (bonus.weight < 0)
                errors.Add($"{where}: weight: must be 0 or more");
        }
        return errors;
    }
}
