using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hollowtown.Services.Store;

[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(StoreCatalogData))]
[JsonSerializable(typeof(StorePurchasesRecord))]
internal sealed partial class StoreJsonContext : JsonSerializerContext;
