/*
 * Watches one trigger volume and asks GameSceneManager to activate the next district when a
 * collider leaves on its forward side. Start and OnDestroy pair the subscription. Loading is a
 * separate call that must come first: ChangeActiveScene only logs an error for a district neither
 * loaded nor pending.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>A district's way into the next one: stepping through forward makes the next district active.</summary>
public sealed class GameSceneCrossingToNext : Component
{
    public SceneName sceneToLoad;
    public Vector3 directionToNextScene = Vector3.UnitZ;
    public TriggerEvents? activationTrigger;

    public void LoadNextScene() => GameSceneManager.Instance.LoadGameScene(sceneToLoad);

    public void UnloadThisScene()
    {
        var own = SceneNamesConverter.GetSceneName(GameObject.Scene.Name);
        var manager = GameSceneManager.Instance;
        if (manager.ActiveScene != own)
            manager.UnLoadGameScene(own);
    }

    public void ActivateNextScene(Collider other)
    {
        if (activationTrigger is null)
            return;
        // With the default direction, leaving at offset (3, 0, 2) gives 2 and activates; (3, 0,
        // -2) gives -2 and changes nothing, as does exactly 0.
        if (Vector3.Dot(directionToNextScene, other.Transform.Position - activationTrigger.Transform.Position) > 0f)
            GameSceneManager.Instance.ChangeActiveScene(sceneToLoad, isGameScene: true);
    }

    protected override void Start()
    {
        if (activationTrigger is not null)
            activationTrigger.OnExit += ActivateNextScene;
    }

    protected override void OnDestroy()
    {
        if (activationTrigger is not null)
            activationTrigger.OnExit -= ActivateNextScene;
    }
}
