using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes.Layout;

/// <summary>A crossing gate: the district behind it, where it stands, its two volumes and the way toward the district.</summary>
public sealed record GateLayoutData
{
    public SceneName sceneToLoad;
    public required float[] center;
    public required float[] loadSize;
    public required float[] activationSize;
    public required float[] direction;
}
