using Hollowtown.Engine;
using Hollowtown.Game.UI.Map;

namespace Hollowtown.Game.UI.Hud;

/// <summary>M opens the full map and closes it again, unless the player is typing into a field.</summary>
public sealed class MapKey : Component
{
    public GUIManager? hud;
    public MapController? map;

    protected override void Update()
    {
        if (!KeyboardInput.GetKeyDown(Key.M) || hud is null || map is null || TextInputFocus.IsTyping())
            return;
        if (map.GameObject.ActiveSelf)
            map.CloseMap();
        else
            hud.ShowMap();
    }
}
