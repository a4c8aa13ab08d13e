/*
 * Builds a small multi-scene world for tests that depend on which district is active. OpenLogic
 * must come first, because MakeActive goes through the GameSceneManager instance that the logic
 * scene creates; OpenDistrict then adds districts beside it.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

/// <summary>A map's logic scene, with its district manager, and districts loaded beside it.</summary>
public static class DistrictWorld
{
    public const string Logic = SceneNamesConverter.GameCannionName;
    public const string A = SceneNamesConverter.CityCenterName;
    public const string B = SceneNamesConverter.SlumsName;

    public static void OpenLogic(Action<Scene> build)
    {
        SceneManager.Register(Logic, scene =>
        {
            // The manager is added before build runs, so objects made by the callback already find
            // it.
            new GameObject("GameSceneManager").AddComponent<GameSceneManager>();
            build(scene);
        });
        SceneManager.LoadScene(Logic);
        EngineLoop.Tick(0.02f);
    }

    public static void OpenDistrict(string name, Action<Scene> build)
    {
        SceneManager.Register(name, build);
        SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        // The additive load is asynchronous, so frames must pass before the district's objects can
        // be used.
        EngineLoop.Tick(0.02f);
        EngineLoop.Tick(0.02f);
    }

    public static void MakeActive(string name) => GameSceneManager.Instance.SetSceneActive(SceneNamesConverter.GetSceneName(name));
}
