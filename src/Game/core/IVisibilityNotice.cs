namespace Hollowtown.Game.Core;

/// <summary>A panel that announces when it is shown (true) or hidden (false).</summary>
public interface IVisibilityNotice
{
    event Action<bool>? OnVisibilityChange;
}
