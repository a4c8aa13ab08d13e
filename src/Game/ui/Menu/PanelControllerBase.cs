using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

/// <summary>A menu panel that announces when it is shown and hidden.</summary>
public abstract class PanelControllerBase : Component
{
    public event Action<bool>? OnVisibilityChange;

    protected override void OnEnable() => OnVisibilityChange?.Invoke(true);

    protected override void OnDisable() => OnVisibilityChange?.Invoke(false);
}
