using System.Text.Json.Serialization;

namespace Hollowtown.Game.Progression;

[JsonSerializable(typeof(PlayerBonusesDataList))]
internal sealed partial class ProgressionContentContext : JsonSerializerContext;
