using System.Text.Json.Serialization;

namespace Hollowtown.Game.Progression;

[JsonSerializable(typeof(PlayerBonusesDataList))]
[JsonSerializable(typeof(DailyRewardConfiguration))]
[JsonSerializable(typeof(PlayerStatUpgradeStrategy))]
[JsonSerializable(typeof(BuffsSettings))]
internal sealed partial class ProgressionContentContext : JsonSerializerContext;
