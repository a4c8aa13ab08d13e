using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes.Layout;

/// <summary>A map: its logic scene, the district it opens with, its districts and the ground under the whole city.</summary>
public sealed record MapLayoutData
{
    public required SceneName scene;
    public required SceneName defaultScene;
    public required List<SceneName> districts;
    public required BoxData baseGround;
    public float spawnRadius = 2f;
}
