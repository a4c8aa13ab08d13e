using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Starts a vertical list at its top.</summary>
public sealed class ScrollReset : Component
{
    public Scrollbar? scrollbar;

    protected override void Start()
    {
        if (scrollbar.Alive())
            scrollbar.Value = 1f;
    }
}
