/*
 * Registers with the AmbientSoundsManager on starting and leaves it on destruction; in between,
 * the manager switches the music through SetAmbientMusic.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>A district's ambient music: on, fading in anew, only while its district is active.</summary>
public sealed class AmbientMusicController : Component
{
    public MusicFader? ambientMusic;

    public void SetAmbientMusic(bool enable)
    {
        if (!ambientMusic.Alive())
            return;
        // Switching off deactivates the fader's object at once, without a fade-out.
        ambientMusic.GameObject.SetActive(enable);
        if (enable)
            ambientMusic.StartRoutine(ambientMusic.FadeIn());
    }

    protected override void Start() => AmbientSoundsManager.Instance?.AddGameSceneAmbient(this);

    protected override void OnDestroy()
    {
        if (AmbientSoundsManager.Instance.Alive())
            AmbientSoundsManager.Instance.RemoveGameSceneAmbient(this);
    }
}
