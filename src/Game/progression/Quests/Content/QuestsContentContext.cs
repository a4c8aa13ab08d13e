/*
 * Supplies the JSON type information for the quest file and the zone files, and for the types they
 * contain, such as the QuestRewardData that LevelUpRewardContent reads.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Progression.Quests.Content;

[JsonSerializable(typeof(QuestCatalogueData))]
[JsonSerializable(typeof(QuestZonesData))]
internal sealed partial class QuestsContentContext : JsonSerializerContext
{
    /// <summary>
    /// Content is read through this instance so that ContentLoader's options apply.
    /// </summary>
    public static QuestsContentContext Strict { get; } = new(ContentLoader.CreateOptions());
}
