namespace Hollowtown.Game.Core;

/// <summary>The designers' climates, one list for the districts' climate changers.</summary>
public sealed class ClimateSettings
{
    public const string ContentFile = "climate/climates.json";

    public List<ClimateData> climates = [];
}
