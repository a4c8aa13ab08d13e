using System.Text.Json.Serialization;

namespace Hollowtown.Game.Core;

/// <summary>The fixed parts of the local save file's key and IV; the random parts travel with the record.</summary>
public sealed record SaveFileSettings
{
    public const string FilePath = "core/save-file.json";

    [JsonConverter(typeof(ByteArrayConverter))]
    public required byte[] keyPart;

    [JsonConverter(typeof(ByteArrayConverter))]
    public required byte[] IVPart;

    [JsonConverter(typeof(ByteArrayConverter))]
    public required byte[] keyPartFromCode;

    [JsonConverter(typeof(ByteArrayConverter))]
    public required byte[] IVPartFromCode;
}
