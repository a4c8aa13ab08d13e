/*
 * Checks the shipped audio settings and what is built from them. AudioContent loads the settings,
 * validates them and builds the mixer, while GameAudioBuilder supplies a ready mixer controller
 * and menu music for the tests that need running objects. The stored music and sound switches
 * reach the mixer through ApplicationsSetup.SetVolume, and the tests read the resulting levels
 * back by their exposed names.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Core;

public sealed class AudioContentTests : MapTest
{
    [Fact]
    public void TheShippedSetUpBuildsAMixerWhoseSnapshotHoldsEverySwitchableLevel()
    {
        var settings = AudioContent.Load();
        var mixer = AudioContent.BuildMixer(settings.mixer);
        var snapshot = mixer.FindSnapshot("DefaultSnapshot");
        Assert.NotNull(snapshot);
        // A mixer group's name is also the key of its volume in the snapshot, so a renamed group
        // without a matching value fails here.
        Assert.All(settings.mixerGroups, g => Assert.True(snapshot.TryGetValue(g.name, out _)));
        Assert.Contains(settings.mixerGroups, g => g.soundType == SoundType.Music);
        Assert.Contains(settings.mixerGroups, g => g.soundType == SoundType.Sound);
        var melody = SynthesizedMusic.Melody(settings.menuMusic);
        // The melody's length follows from its notes: note count times seconds per note, compared
        // to two decimals.
        Assert.Equal(settings.menuMusic.notes.Count * settings.menuMusic.noteSeconds, melody.Length, 2);
    }

    [Fact]
    public void ABrokenLayoutNamesEachFault()
    {
        // Five faults are planted: Voice names a parent that is listed only after it, the snapshot
        // sets a volume no group exposes, mixerGroups refers to an unexposed MusicVolume, the
        // melody's bus does not exist, and the melody has no notes. Validate must collect them all
        // rather than stop at the first.
        var settings = new AudioSettings
        {
            mixer = new MixerLayoutData
            {
                groups = [new MixerBusData { name = "Voice", parent = "Sounds", exposedVolume = "VoiceVolume" }, new MixerBusData { name = "Sounds" }],
                snapshots = [new MixerSnapshotData { name = "DefaultSnapshot", values = { ["Loudness"] = -3f } }],
            },
            mixerGroups = [new MixerGroup { name = "MusicVolume" }],
            menuMusic = new MelodyData { name = "Theme", bus = "Music" },
        };
        var errors = AudioContent.Validate(settings);
        Assert.Equal(5, errors.Count);
        Assert.Contains(errors, e => e.Contains("no earlier group Sounds"));
        Assert.Contains(errors, e => e.Contains("Loudness is not an exposed volume"));
        Assert.Contains(errors, e => e.Contains("mixerGroups (MusicVolume)"));
        Assert.Contains(errors, e => e.Contains("menuMusic.bus: no group Music"));
        Assert.Contains(errors, e => e.Contains("menuMusic: needs notes"));
    }

    /// <summary>
    /// The two switches are opposite in each case, so swapping music and sounds by mistake would
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void StartUpAppliesTheStoredSwitchesToTheMixer(bool music, bool sounds)
    {
        var controller = GameAudioBuilder.Mixer();
        UserGameSettings.Settings.enableMusic = music;
        UserGameSettings.Settings.enableSounds = sounds;
        ApplicationsSetup.SetVolume();
        var mixer = controller.audioMixer!;
        Assert.True(mixer.GetFloat("MusicVolume", out var musicLevel));
        Assert.True(mixer.GetFloat("SoundsVolume", out var soundLevel));
        // An enabled bus gets its own level, -8 for music and 0 for sounds, while a disabled one
        // gets the shared muted level.
        Assert.Equal(music ? -8f : MixerController.MutedAttenuationLevel, musicLevel);
        Assert.Equal(sounds ? 0f : MixerController.MutedAttenuationLevel, soundLevel);
        mixer.ClearFloat("MusicVolume");
        mixer.ClearFloat("SoundsVolume");
    }

    [Fact]
    public void TheMenuMusicLoopsThroughTheMusicBus()
    {
        var music = GameAudioBuilder.MenuMusic();
        var source = music.MusicFader!.musicToFade!;
        Assert.True(source.IsPlaying);
        Assert.True(source.loop);
        Assert.Equal("Music", source.outputAudioMixerGroup!.Name);
        Assert.Same(music, MainMenuBackgroundMusic.Instance);
    }
}
