using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

/// <summary>A map's logic scene with districts loaded beside it; the fake notices play the district manager.</summary>
public static class DistrictWorld
{
    public const string Logic = SceneNamesConverter.GameCannionName;
    public const string A = SceneNamesConverter.CityCenterName;
    public const string B = SceneNamesConverter.SlumsName;

    public static void OpenLogic(Action<Scene> build)
    {
        SceneManager.Register(Logic, build);
        SceneManager.LoadScene(Logic);
        EngineLoop.Tick(0.02f);
    }

    public static void OpenDistrict(string name, Action<Scene> build)
    {
        SceneManager.Register(name, build);
        SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        EngineLoop.Tick(0.02f);
        EngineLoop.Tick(0.02f);
    }

    public static void MakeActive(FakeMapNotices notices, string name)
    {
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(name)!);
        notices.ChangeActiveScene(SceneNamesConverter.GetSceneName(name));
    }
}
