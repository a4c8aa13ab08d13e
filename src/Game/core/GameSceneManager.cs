using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// Loads and unloads a map's districts beside its logic scene and makes one scene active, announcing each change
/// (lights, music, fog, climate and traffic follow that notice).
/// </summary>
public sealed class GameSceneManager : Component
{
    private static GameSceneManager? instance;

    private readonly List<SceneName> loadedGameScenes = [];
    private readonly HashSet<SceneName> unloading = [];
    private readonly HashSet<SceneName> reloadAfterUnload = [];
    private SceneName? delayedActivation;
    private Scene logicScene = null!;

    public event Action<SceneName>? OnLoadedGameScene;
    public event Action<SceneName>? OnUnloadedGameScene;
    public event Action<SceneName>? OnActiveGameSceneChange;

    /// <summary>The manager; made in the active scene when none exists.</summary>
    public static GameSceneManager Instance =>
        instance.Alive() ? instance : GameObject.CreateObjectWith<GameSceneManager>("GameSceneManager");

    public static bool HasInstance => instance.Alive();

    public SceneName ActiveScene => SceneNamesConverter.GetSceneName(SceneManager.GetActiveScene().Name);

    /// <summary>Open in the engine: loaded, still loading or still unloading.</summary>
    public static bool IsSceneAdded(SceneName scene) => SceneManager.IsSceneOpen(SceneNamesConverter.GetSceneName(scene));

    public bool IsSceneLoaded(SceneName scene) => loadedGameScenes.Contains(scene);

    public IReadOnlyList<SceneName> GetLoadedScenes() => loadedGameScenes;

    public void LoadGameScene(SceneName scene)
    {
        if (unloading.Contains(scene))
        {
            // walking back into a gate while its district unloads: load it again once the unload is done
            reloadAfterUnload.Add(scene);
            return;
        }
        if (IsSceneAdded(scene))
            return;
        var operation = SceneManager.LoadSceneAsync(SceneNamesConverter.GetSceneName(scene), LoadSceneMode.Additive);
        StartRoutine(WaitForLoad(scene, operation));
    }

    public void UnLoadGameScene(SceneName scene)
    {
        var name = SceneNamesConverter.GetSceneName(scene);
        if (SceneManager.GetActiveScene().Name == name)
        {
            Log.Error("Do not unload active scene!");
            return;
        }
        if (unloading.Contains(scene))
        {
            reloadAfterUnload.Remove(scene);
            return;
        }
        if (!IsSceneAdded(scene) || SceneManager.UnloadSceneAsync(name) is not { } operation)
            return;
        loadedGameScenes.Remove(scene);
        unloading.Add(scene);
        if (delayedActivation == scene)
            CancelDelayedActivation();
        StartRoutine(WaitForUnload(scene, operation));
    }

    /// <summary>Makes the scene active now, or once it has loaded when it is a district still loading.</summary>
    public void ChangeActiveScene(SceneName scene, bool isGameScene)
    {
        if (IsSceneLoaded(scene) || !isGameScene)
        {
            SetSceneActive(scene);
            return;
        }
        var pending = unloading.Contains(scene) ? reloadAfterUnload.Contains(scene) : IsSceneAdded(scene);
        if (pending)
        {
            CancelDelayedActivation();
            delayedActivation = scene;
            OnLoadedGameScene += DelayChangeActiveScene;
            return;
        }
        Log.Error("Scene {0} is not added to hierarchy.", scene);
    }

    public void SetSceneActive(SceneName scene)
    {
        CancelDelayedActivation();
        var engineScene = SceneManager.GetSceneByName(SceneNamesConverter.GetSceneName(scene));
        if (engineScene is null || !SceneManager.SetActiveScene(engineScene))
            return;
        OnActiveGameSceneChange?.Invoke(scene);
    }

    /// <summary>Makes the requested district active when it is the one that finished loading; other loads leave it waiting.</summary>
    public void DelayChangeActiveScene(SceneName loaded)
    {
        if (loaded != delayedActivation)
            return;
        SetSceneActive(loaded);
    }

    /// <summary>Keeps an object through the unloading of districts.</summary>
    public void MoveObjectToLogicScene(GameObject gameObject)
    {
        if (logicScene.IsLoaded)
            SceneManager.MoveGameObjectToScene(gameObject.Transform.Root.GameObject, logicScene);
    }

    protected override void Awake()
    {
        if (instance.Alive() && instance != this)
            Log.Error("Multiple GameSceneManager instances!");
        instance = this;
        logicScene = SceneManager.GetActiveScene();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void CancelDelayedActivation()
    {
        if (delayedActivation is null)
            return;
        OnLoadedGameScene -= DelayChangeActiveScene;
        delayedActivation = null;
    }

    private IEnumerator WaitForLoad(SceneName scene, SceneOperation operation)
    {
        while (!operation.IsDone)
            yield return null;
        if (unloading.Contains(scene))
            yield break;
        OnLoadedGameScene?.Invoke(scene);
        loadedGameScenes.Add(scene);
    }

    private IEnumerator WaitForUnload(SceneName scene, SceneOperation operation)
    {
        while (!operation.IsDone)
            yield return null;
        unloading.Remove(scene);
        OnUnloadedGameScene?.Invoke(scene);
        if (reloadAfterUnload.Remove(scene))
            LoadGameScene(scene);
    }
}
