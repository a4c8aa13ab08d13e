using System.Text.Json.Serialization;

namespace Hollowtown.Game.Online.Rating;

[JsonSerializable(typeof(RatingSettingsData))]
internal sealed partial class RatingContentContext : JsonSerializerContext;
