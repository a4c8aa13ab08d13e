using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>The controls shown for one layout.</summary>
public sealed class InputByType
{
    public List<GameObject> inputs = [];
    public InputType type = InputType.Player;
}
