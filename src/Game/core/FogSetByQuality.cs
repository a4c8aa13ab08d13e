/*
 * Looks up the fog distances listed for the current quality level and applies them through
 * ClimateChanger's static SetupFog. This happens once in Awake and again at each change of the
 * active district.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Sets linear fog distances for the current quality level, again whenever the active district changes.</summary>
public sealed class FogSetByQuality : Component
{
    public List<FogDistance> setedValues = [];

    private GameSceneManager? gameScenes;

    public void SetupFog()
    {
        var level = QualitySettings.Level;
        // The first entry for the level wins; with none, the present fog distances stay.
        var match = setedValues.Find(v => v.quality == level);
        if (match is not null)
            ClimateChanger.SetupFog(new MinMax(match.min, match.max));
    }

    protected override void Awake() => SetupFog();

    protected override void Start()
    {
        gameScenes = GameSceneManager.Instance;
        gameScenes.OnActiveGameSceneChange += OnActiveGameSceneChange;
    }

    protected override void OnDestroy()
    {
        if (gameScenes.Alive())
            gameScenes.OnActiveGameSceneChange -= OnActiveGameSceneChange;
    }

    private void OnActiveGameSceneChange(SceneName scene) => SetupFog();
}
