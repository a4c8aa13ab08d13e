namespace Hollowtown.Services.Adverts;

/// <summary>The desktop advert stand-in's data: which placements have an advert to show, and how long one runs.</summary>
public sealed record AdvertSettings
{
    public List<string> availablePlacements = [];
    public float lengthSeconds = 5f;
}
