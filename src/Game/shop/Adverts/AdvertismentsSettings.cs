/*
 * Holds the advert configuration and turns one of the game's placements into the id the service
 * knows.
 */
namespace Hollowtown.Game.Shop.Adverts;

/// <summary>The advert service's game ids and the service placement of each of the game's placements.</summary>
public sealed record AdvertismentsSettings
{
    public const string DefaultPlacementId = "video";

    public string googleStoreId = "";
    public string appStoreId = "";
    public List<PlacementData> placementConfiguration = [];

    public string GetStoreId() => googleStoreId;

    public string GetPlacementIdByPlacement(AdPlacement placement)
    {
        // The first matching entry wins if a placement is listed twice. A missing entry and an
        // entry with an empty id both give DefaultPlacementId.
        var entry = placementConfiguration.FirstOrDefault(p => p.placement == placement);
        return string.IsNullOrEmpty(entry?.placementId) ? DefaultPlacementId : entry.placementId;
    }

    public sealed record PlacementData
    {
        public AdPlacement placement;
        public string placementId = "";
    }
}
