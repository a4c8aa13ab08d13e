/*
 * Holds the controller that woke last in a static Instance, through which buttons ask for a click
 * by kind. Two entries of one kind sound together, and a kind without an entry is silent.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Plays the click clips of a button kind as one-shots.</summary>
public sealed class ButtonSoundController : Component
{
    public AudioSource? buttonsAudio;
    public List<ButtonSounds> buttonSounds = [];

    public static ButtonSoundController? Instance { get; private set; }

    public void PlayClickSound(ButtonType type)
    {
        if (!buttonsAudio.Alive())
            return;
        foreach (var sound in buttonSounds)
        {
            if (sound.type == type && sound.clip is not null)
                buttonsAudio.PlayOneShot(sound.clip);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Destroying an older controller must not clear a newer one.
        if (Instance == this)
            Instance = null;
    }
}
