/*
 * Waits for the PlayerNameSetup on the same object to report that the setup after sign-in has
 * finished, then loads NextSceneToLoad. Without that component nothing here triggers the change,
 * though OnAllInitEnded can be called directly.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Online;

/// <summary>Leaves the start scene for the next one behind the loading screen once the setup after sign-in finished.</summary>
public sealed class WaitForAllBackendInits : Component
{
    public LoadingScreenController? loadingScreen;
    public SceneName NextSceneToLoad = SceneName.MainMenu;

    private PlayerNameSetup? nameSetup;

    public SceneEvent OnAllBackendInitsEnd { get; } = new();

    protected override void Awake()
    {
        nameSetup = GetComponent<PlayerNameSetup>();
        if (nameSetup is not null)
            nameSetup.OnFinishedSetupAfterAuth += OnAllInitEnded;
    }

    protected override void OnDestroy()
    {
        if (nameSetup is not null)
            nameSetup.OnFinishedSetupAfterAuth -= OnAllInitEnded;
    }

    public void OnAllInitEnded()
    {
        // Listeners run before the load is requested. Without a live loading screen the scene
        // still loads, just uncovered.
        OnAllBackendInitsEnd.Invoke();
        var operation = SceneManager.LoadSceneAsync(SceneNamesConverter.GetSceneName(NextSceneToLoad));
        if (loadingScreen.Alive())
            loadingScreen.ShowLoadingScreen(operation);
    }
}
