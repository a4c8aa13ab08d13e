/*
 * Creates the objects that carry the mixer controls, the button clicks and the menu music, and
 * returns the component the caller needs from each. Buses, clips and groups come from
 * AudioContent, so sound changes belong in its settings.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the audio objects of the scenes from the designers' audio set-up.</summary>
public static class GameAudioBuilder
{
    /// <summary>The mixer switches and the click sounds, kept across scene loads.</summary>
    public static MixerController Mixer()
    {
        var audio = new GameObject("Audio");
        var mixer = audio.AddComponent<MixerController>();
        mixer.audioMixer = AudioContent.Mixer;
        mixer.mixerGroups = AudioContent.CopyMixerGroups();
        var clicks = audio.AddComponent<ButtonSoundController>();
        // The click source shares the mixer's object, so it lives exactly as long as the mixer
        // controller.
        clicks.buttonsAudio = audio.AddComponent<AudioSource>();
        clicks.buttonsAudio.outputAudioMixerGroup = AudioContent.Bus(AudioContent.Settings.buttonClicksBus);
        clicks.buttonSounds = AudioContent.BuildButtonSounds();
        return mixer;
    }

    public static MainMenuBackgroundMusic MenuMusic()
    {
        var music = new GameObject("MenuMusic");
        var source = music.AddComponent<AudioSource>();
        source.clip = SynthesizedMusic.Melody(AudioContent.Settings.menuMusic);
        source.loop = true;
        source.outputAudioMixerGroup = AudioContent.Bus(AudioContent.Settings.menuMusic.bus);
        // Started by hand once clip, loop and bus are set. The fader gets the same source, so it
        // acts on music that is already playing.
        source.Play();
        var fader = music.AddComponent<MusicFader>();
        fader.musicToFade = source;
        var background = music.AddComponent<MainMenuBackgroundMusic>();
        background.musicFader = fader;
        return background;
    }
}
