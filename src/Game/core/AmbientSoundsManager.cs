/*
 * Holds the registry of district music and passes it each change of the active scene, which it
 * hears from GameSceneManager; the registry switches the controllers through SetMusic.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Keeps only the active district's ambient music playing.</summary>
public sealed class AmbientSoundsManager : Component
{
    public readonly DistrictRegistry<AmbientMusicController> AmbientController = new(SetMusic);

    private GameSceneManager? gameScenes;

    public static AmbientSoundsManager? Instance { get; private set; }

    public void AddGameSceneAmbient(AmbientMusicController music) => AmbientController.Add(music);

    public void RemoveGameSceneAmbient(AmbientMusicController music) => AmbientController.Remove(music);

    public void ActiveGameSceneAmbient(SceneName scene) => AmbientController.Activate(scene);

    /// <summary>
    /// Set on waking because the music controllers look for Instance in their Start and do not
    /// register when it is null.
    /// </summary>
    protected override void Awake() => Instance = this;

    private static void SetMusic(AmbientMusicController music, bool on) => music.SetAmbientMusic(on);

    protected override void Start()
    {
        gameScenes = GameSceneManager.Instance;
        gameScenes.OnActiveGameSceneChange += ActiveGameSceneAmbient;
    }

    protected override void OnDestroy()
    {
        if (gameScenes.Alive())
            gameScenes.OnActiveGameSceneChange -= ActiveGameSceneAmbient;
        // Another manager may have taken over Instance on waking; it must not be cleared then.
        if (Instance == this)
            Instance = null;
    }
}
