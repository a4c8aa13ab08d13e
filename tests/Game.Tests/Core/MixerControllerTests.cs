/*
 * Checks that muting groups of a mixer and unmuting them brings back the levels they had. The
 * constructor exposes three volumes, gives them distinct levels through a snapshot and lets the
 * controller read those levels, which later EnableMusic and EnableSounds calls restore.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class MixerControllerTests : MapTest
{
    private readonly AudioMixer mixer = new("Game");
    private readonly MixerController controller;

    public MixerControllerTests()
    {
        mixer.ExposeVolume("MusicVolume", mixer.AddGroup("Music"));
        mixer.ExposeVolume("MenuMusicVolume", mixer.AddGroup("MenuMusic"));
        mixer.ExposeVolume("SoundsVolume", mixer.AddGroup("Sounds"));
        // Three different levels make a mix-up between groups visible when they are restored.
        mixer.AddSnapshot("DefaultSnapshot").Set("MusicVolume", -6f).Set("MenuMusicVolume", -3f).Set("SoundsVolume", -2f);
        var holder = new GameObject("Mixer");
        holder.SetActive(false);
        controller = holder.AddComponent<MixerController>();
        controller.audioMixer = mixer;
        controller.mixerGroups =
        [
            new MixerGroup { name = "MusicVolume", soundType = SoundType.Music },
            new MixerGroup { name = "MenuMusicVolume", soundType = SoundType.Music },
            new MixerGroup { name = "SoundsVolume", soundType = SoundType.Sound },
        ];
        holder.SetActive(true);
        // Has to come before any muting, since the levels read here are the ones restored later.
        controller.SetInitialVolumes();
    }

    private float Level(string name)
    {
        // Fails on a name that is not exposed, rather than comparing a default value.
        Assert.True(mixer.GetFloat(name, out var decibels));
        return decibels;
    }

    [Fact]
    public void MusicOffMutesEveryMusicGroupAndOnRestoresTheLevelsLeavingSounds()
    {
        // Sounds go off before music and come back while music is still muted, so each switch must
        // leave the other type alone.
        controller.EnableSounds(false);
        controller.EnableMusic(false);
        Assert.Equal((-80f, -80f), (Level("MusicVolume"), Level("MenuMusicVolume")));
        controller.EnableSounds(true);
        Assert.Equal(-2f, Level("SoundsVolume"));
        controller.EnableMusic(true);
        Assert.Equal((-6f, -3f, -2f), (Level("MusicVolume"), Level("MenuMusicVolume"), Level("SoundsVolume")));
    }

    [Fact]
    public void ReadingTheLevelsAgainWhileMutedKeepsTheRealLevels()
    {
        controller.EnableMusic(false);
        // The mixer now holds -80 for music; taking that as the initial level would make the next
        // unmute restore silence instead of -6.
        controller.SetInitialVolumes();
        controller.EnableMusic(true);
        Assert.Equal(-6f, Level("MusicVolume"));
    }

    [Fact]
    public void TheFirstControllerStaysAcrossSceneLoadsAndASecondDestroysItself()
    {
        Assert.Equal(SceneManager.PersistentSceneName, controller.GameObject.Scene.Name);
        var second = new GameObject("Mixer2").AddComponent<MixerController>();
        // The duplicate is gone only after a tick, so the check has to wait for one.
        Tick();
        Assert.False(second.Alive());
        Assert.Same(controller, MixerController.Instance);
    }
}
