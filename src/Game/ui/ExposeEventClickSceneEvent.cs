using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>Relays a button's click to an event wired in the scene.</summary>
public sealed class ExposeEventClickSceneEvent : Component
{
    public string description = "OnButtonClickEvent";

    public SceneEvent OnButtonClickEvent { get; } = new();

    public void OnButtonClick() => OnButtonClickEvent.Invoke();
}
