namespace Hollowtown.Game.Online.Rating;

/// <summary>The story quests whose claim is a moment for the rating prompt; -1 for none.</summary>
public sealed class RatingSettingsData
{
    public const string ContentFile = "settings/rating.json";

    public int firstQuest = -1;
    public int secondQuest = -1;
    public int killFirstBossQuest = -1;
}
