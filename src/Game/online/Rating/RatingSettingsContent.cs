using Hollowtown.Engine;
using Hollowtown.Game.Progression.Quests.Content;

namespace Hollowtown.Game.Online.Rating;

/// <summary>Reads the rating prompt's quest moments; each names a story quest or is -1.</summary>
public static class RatingSettingsContent
{
    public static RatingSettingsData Load()
    {
        var settings = ContentLoader.Load(RatingSettingsData.ContentFile, new RatingContentContext(ContentLoader.CreateOptions()).RatingSettingsData);
        var story = QuestCatalogue.Story;
        ContentLoader.ThrowIfAny([.. new[] { ("firstQuest", settings.firstQuest), ("secondQuest", settings.secondQuest), ("killFirstBossQuest", settings.killFirstBossQuest) }
            .Where(q => q.Item2 != -1 && story.GetQuestById(q.Item2) is null)
            .Select(q => $"{RatingSettingsData.ContentFile}: {q.Item1}: {q.Item2} is no story quest")]);
        return settings;
    }
}
