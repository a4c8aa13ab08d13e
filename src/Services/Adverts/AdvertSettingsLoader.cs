/*
 * Loads the advert settings from JSON and refuses a duration that could not be used. Parsing goes
 * through the source-generated context below, which reads public fields, rejects unknown members
 * and tolerates comments and trailing commas.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Hollowtown.Services.Backend.Files;

namespace Hollowtown.Services.Adverts;

/// <summary>Reads the advert stand-in's settings; a faulty file fails at start-up with the file named.</summary>
public static partial class AdvertSettingsLoader
{
    public const string FileName = "adverts.json";

    public static AdvertSettings Load(string file)
    {
        var settings = DataFile.ReadContent(file, AdvertJsonContext.Default.AdvertSettings);
        // NaN compares false with <= 0, so the finite test is needed too: 5 passes, 0 throws.
        if (!float.IsFinite(settings.lengthSeconds) || settings.lengthSeconds <= 0)
            throw new InvalidDataException($"{file}: lengthSeconds must be a positive number");
        return settings;
    }

    [JsonSourceGenerationOptions(IncludeFields = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
    [JsonSerializable(typeof(AdvertSettings))]
    private sealed partial class AdvertJsonContext : JsonSerializerContext;
}
