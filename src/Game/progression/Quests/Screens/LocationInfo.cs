using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Progression.Quests.Screens;

/// <summary>A location's header in the quest list.</summary>
public sealed class LocationInfo : Component
{
    public RichText? location;

    /// <summary>The key last shown, so a change of language can show it again.</summary>
    public string LocationKey { get; private set; } = "";

    public void SetLocationName(string locationNameLocalizationKey)
    {
        LocationKey = locationNameLocalizationKey;
        if (location.Alive())
            location.Text = LocalizationController.Instance.GetStringValue(locationNameLocalizationKey);
    }
}
