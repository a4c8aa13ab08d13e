using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

[JsonSerializable(typeof(ApplicationSettingsData))]
internal sealed partial class ApplicationContentContext : JsonSerializerContext;
