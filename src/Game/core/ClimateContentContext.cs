using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

[JsonSerializable(typeof(ClimateSettings))]
internal sealed partial class ClimateContentContext : JsonSerializerContext;
