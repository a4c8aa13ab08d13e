using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>Hides its own object when a button bound to it is clicked.</summary>
public sealed class ToDisableOnClick : Component
{
    public void OnDisableOnClick() => GameObject.SetActive(false);
}
