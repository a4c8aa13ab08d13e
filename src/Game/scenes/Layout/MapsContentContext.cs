using System.Text.Json.Serialization;

namespace Hollowtown.Game.Scenes.Layout;

[JsonSerializable(typeof(MapLayoutData))]
[JsonSerializable(typeof(DistrictLayoutData))]
internal sealed partial class MapsContentContext : JsonSerializerContext;
