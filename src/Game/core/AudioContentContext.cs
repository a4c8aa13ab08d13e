using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

[JsonSerializable(typeof(AudioSettings))]
internal sealed partial class AudioContentContext : JsonSerializerContext;
