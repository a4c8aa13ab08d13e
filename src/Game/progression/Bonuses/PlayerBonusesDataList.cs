/*
 * Serves the periodic offer from one list of bonuses: the weights come out in list order, so an
 * index drawn from them fits GetBonusAtIndex. Descriptions belong to a kind rather than to a bonus
 * and are returned as localized text.
 */
using Hollowtown.Engine;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression;

/// <summary>The designers' bonus catalogue with the timing of the periodic offer.</summary>
public sealed class PlayerBonusesDataList
{
    public const string ContentFile = "progression/bonuses.json";

    public List<PlayerBonus> playerBonuses = [];
    public List<BonusDescription> bonusDescriptions = [];
    public int intervalBetweenBonuses = 300;
    public int firstBonusTime = 90;

    private bool initialized;

    public int FirstBonusTime => firstBonusTime;
    public int IntervalBetweenBonuses => intervalBetweenBonuses;

    /// <summary>Gives every kind a description entry when the catalogue has none at all.</summary>
    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        // Fills only an empty list; a catalogue with even one entry is left as it is, and
        // GetBonusDescription returns null for the kinds it lacks.
        if (bonusDescriptions.Count == 0)
            bonusDescriptions.AddRange(Enum.GetValues<BonusType>().Select(type => new BonusDescription { bonusType = type }));
    }

    public List<int> GetBonusesWeightsList() => [.. playerBonuses.Select(bonus => bonus.Weight)];

    /// <summary>
    /// An index outside the list, which is any index when the catalogue is empty, is logged and
    /// gives null, so callers must handle null.
    /// </summary>
    public PlayerBonus? GetBonusAtIndex(int index)
    {
        if (index >= 0 && index < playerBonuses.Count)
            return playerBonuses[index];
        Log.Error("GetRandomBonus index out of range [{0}]", index);
        return null;
    }

    public string? GetBonusDescription(BonusType type)
    {
        var entry = bonusDescriptions.Find(description => description.bonusType == type);
        return entry is null ? null : LocalizationController.Instance.GetStringValue(entry.descriptionLocalizationKey);
    }
}
