using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// Saves on its own: every interval of game time in play (and in the menu when asked), when a play scene is left,
/// when the application pauses and when it quits.
/// </summary>
public sealed class AutoSaveController : SceneSingleton<AutoSaveController>
{
    public int makeSaveTimeInterval = 300;
    public bool saveProgressAfterTimeInMenu;

    private bool saveInvokeCalled;
    private bool prevSceneWasGameScene;

    public bool IsSaveScheduled => saveInvokeCalled;

    protected override bool DontDestroySingletonOnLoad => true;

    protected override void Awake()
    {
        base.Awake();
        if (Instance == this)
            SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
        base.OnDestroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            PlayerSaveController.Save();
    }

    protected override void OnApplicationQuit()
    {
        // the local file is written before the process ends; the hosted write may not arrive, and the newer local copy wins next time
        PlayerSaveController.Save();
        base.OnApplicationQuit();
    }

    public void SavePlayerProgress() => PlayerSaveController.Save();

    private void OnActiveSceneChanged(Scene? previous, Scene scene)
    {
        var isSplash = scene.Name == SceneNamesConverter.GetSceneName(SceneName.SplashScreen);
        var isMenu = scene.Name == SceneNamesConverter.GetSceneName(SceneName.MainMenu);
        var isGameScene = !isSplash && (saveProgressAfterTimeInMenu || !isMenu);
        if (isGameScene)
        {
            CancelInvoke();
            InvokeRepeating(nameof(SavePlayerProgress), makeSaveTimeInterval, makeSaveTimeInterval);
        }
        else
        {
            CancelInvoke(nameof(SavePlayerProgress));
        }
        saveInvokeCalled = isGameScene;
        if (prevSceneWasGameScene && !isSplash)
            PlayerSaveController.Save();
        prevSceneWasGameScene = isGameScene;
    }
}
