using System.Text.Json.Serialization;

namespace Hollowtown.Game.UI;

[JsonSerializable(typeof(LanguageListData))]
[JsonSerializable(typeof(LocalizationData))]
internal sealed partial class LocalizationContentContext : JsonSerializerContext;
