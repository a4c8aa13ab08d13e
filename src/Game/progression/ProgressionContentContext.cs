using System.Text.Json.Serialization;

namespace Hollowtown.Game.Progression;

[JsonSerializable(typeof(PlayerBonusesDataList))]
[JsonSerializable(typeof(DailyRewardConfiguration))]
[JsonSerializable(typeof(PlayerStatUpgradeStrategy))]
internal sealed partial class ProgressionContentContext : JsonSerializerContext;
