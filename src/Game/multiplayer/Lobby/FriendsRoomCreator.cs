using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.Multiplayer;

/// <summary>The room-type chooser of the lobby screen: its switches and the panel shown while a room is made.</summary>
public sealed class FriendsRoomCreator : Component
{
    public ToggleGroup? toggleGroup;
    public GameObject? loadingPanel;

    protected override void Start()
    {
        if (loadingPanel.Alive())
            loadingPanel.SetActive(false);
    }
}
