using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI.Map;

/// <summary>An icon's own behaviour: bound to its target when set up, adjusted every time it is placed.</summary>
public interface ICustomMarker
{
    RectTransform IconRect { get; }

    void SetUp(Transform obj);

    void Adjust(Transform target);
}
