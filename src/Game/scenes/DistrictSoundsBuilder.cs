/*
 * Synthesises the clips for a map's sounds in code and wires them to audio sources. Build runs per
 * district and looks up its melody by scene name, while AmbientNoises runs once on the map's own
 * transform. Both get their clips through the Clip cache, which lives in a static field and so
 * outlasts the scenes.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes;

/// <summary>The sounds of the districts: each one's own music, heard only while it is active, and the map's ambient noises.</summary>
internal static class DistrictSoundsBuilder
{
    /// <summary>
    /// Melodies and ambient noises share this dictionary, so a name must be unique across both
    /// kinds or the second user gets the first one's clip.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> clips = [];

    public static void Build(Transform district, SceneName scene)
    {
        // A district with no entry in the music settings gets no music object and no controller.
        if (AudioContent.Settings.districtMusic.TryGetValue(scene.ToString(), out var melody))
            Music(district, melody);
    }

    private static void Music(Transform district, MelodyData melody)
    {
        var music = new GameObject("AmbientMusic", district);
        // The object is still inactive when the method ends; the controller on the district
        // reaches it through the fader.
        music.SetActive(false);
        var source = music.AddComponent<AudioSource>();
        source.clip = Clip(melody.name, () => SynthesizedMusic.Melody(melody));
        source.loop = true;
        source.volume = melody.volume;
        source.outputAudioMixerGroup = AudioContent.Bus(melody.bus);
        var fader = music.AddComponent<MusicFader>();
        fader.musicToFade = source;
        district.GameObject.AddComponent<AmbientMusicController>().ambientMusic = fader;
    }

    /// <summary>The ambient noises, once per map so that two loaded districts never double them.</summary>
    public static void AmbientNoises(Transform map)
    {
        var settings = AudioContent.Settings;
        if (settings.ambientClips.Count == 0)
            return;
        // The group stays inactive until its sources are filled in, so the controller wakes with a
        // complete set of children.
        var group = new GameObject("AmbientSounds", map);
        group.SetActive(false);
        foreach (var data in settings.ambientClips)
        {
            var source = new GameObject(data.name, group.Transform).AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = Clip(data.name, () => SynthesizedClips.NoiseBurst(data.name, data.seconds, data.decayPerSecond, data.volume));
            source.outputAudioMixerGroup = AudioContent.Bus(settings.ambientBus);
            var sound = source.GameObject.AddComponent<AmbientSound>();
            sound.audio = source;
            sound.minimumTimeBetweenRepeats = data.minimumTimeBetweenRepeats;
            sound.minimumBreakAfterThisClip = data.minimumBreakAfterThisClip;
        }
        group.AddComponent<AmbientSoundsController>();
        group.SetActive(true);
    }

    // synthesised once per process and shared by every district that plays it
    private static AudioClip Clip(string name, Func<AudioClip> make)
    {
        if (!clips.TryGetValue(name, out var clip))
            clips[name] = clip = make();
        return clip;
    }
}
