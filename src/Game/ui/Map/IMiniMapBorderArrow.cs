using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>An icon that wants an arrow at the minimap's rim pointing toward its far-away target.</summary>
public interface IMiniMapBorderArrow
{
    void SetArrow(RectTransform arrow);
}
