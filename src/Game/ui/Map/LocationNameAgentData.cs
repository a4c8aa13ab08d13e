using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Map;

/// <summary>On a named place shown on the maps: the name's localisation key.</summary>
public sealed class LocationNameAgentData : Component
{
    public string locationName = "";
    public string locationNameLocalizationKey = "";

    public string LocationName => locationName;

    public string LocationNameLocalizationKey => locationNameLocalizationKey;
}
