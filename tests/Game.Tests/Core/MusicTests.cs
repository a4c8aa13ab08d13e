/*
 * Checks volume fades on a single music source and the switch of ambient music between districts.
 * The fader tests start a fade, then tick in 0.1 second steps and compare volumes around the 13th
 * frame, where a fade completes. The ambient tests first open a logic scene holding the sounds
 * manager, then districts that each bring a fader, and watch what activating or unloading a
 * district does to them.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class MusicFaderTests : MapTest
{
    private static MusicFader Fader(string name, float volume)
    {
        var holder = new GameObject(name);
        var source = holder.AddComponent<AudioSource>();
        source.clip = SynthesizedClips.Tone("Music", 220f, 2f);
        source.loop = true;
        source.volume = volume;
        // Playing from the start, so the fade out test can tell silence from a stopped source.
        source.Play();
        var fader = holder.AddComponent<MusicFader>();
        fader.musicToFade = source;
        return fader;
    }

    [Fact]
    public void AFadeOutReachesSilenceAtTheFirstFrameAtOrAfterItsTimeAndKeepsPlaying()
    {
        var fader = Fader("Menu", 0.8f);
        fader.StartFadeOut();
        // After 1.2 seconds some volume is left, and the next frame lands exactly on 0 rather than
        // below it.
        Tick(12, 0.1f);
        Assert.InRange(fader.musicToFade!.volume, 0.01f, 0.1f);
        Tick(1, 0.1f);
        Assert.Equal(0f, fader.musicToFade.volume);
        Assert.True(fader.musicToFade.IsPlaying);
    }

    [Fact]
    public void AFadeInRisesFromSilenceToTheVolumeItFound()
    {
        var fader = Fader("District", 0.6f);
        fader.StartRoutine(fader.FadeIn());
        // No tick has run yet, so the drop to silence happens as the routine starts.
        Assert.Equal(0f, fader.musicToFade!.volume);
        Tick(6, 0.1f);
        Assert.InRange(fader.musicToFade.volume, 0.2f, 0.4f);
        Tick(7, 0.1f);
        Assert.Equal(0.6f, fader.musicToFade.volume, 4);
    }

    [Fact]
    public void AFadeInCutShortStillRisesToTheFullVolumeNextTime()
    {
        var fader = Fader("District", 0.6f);
        fader.StartRoutine(fader.FadeIn());
        Tick(3, 0.1f);
        // Deactivating ends the routine partway, with the source below 0.6. The second fade must
        // still aim for 0.6 and not for the volume it finds.
        fader.GameObject.SetActive(false);
        fader.GameObject.SetActive(true);
        fader.StartRoutine(fader.FadeIn());
        Tick(14, 0.1f);
        Assert.Equal(0.6f, fader.musicToFade!.volume, 4);
    }
}

public sealed class AmbientMusicTests : MapTest
{
    public AmbientMusicTests() =>
        DistrictWorld.OpenLogic(_ => new GameObject("AmbientSounds").AddComponent<AmbientSoundsManager>());

    private static MusicFader OpenDistrictWithMusic(string name)
    {
        MusicFader? fader = null;
        // The callback has to run before OpenDistrict returns, because the fader it creates is
        // handed back as non-null.
        DistrictWorld.OpenDistrict(name, _ =>
        {
            var music = new GameObject(name + "Music");
            var source = music.AddComponent<AudioSource>();
            source.clip = SynthesizedClips.Tone(name, 110f, 3f);
            source.loop = true;
            source.volume = 0.5f;
            fader = music.AddComponent<MusicFader>();
            fader.musicToFade = source;
            new GameObject("Ambient").AddComponent<AmbientMusicController>().ambientMusic = fader;
        });
        return fader!;
    }

    [Fact]
    public void MakingADistrictActiveSilencesTheOtherAndFadesItsOwnIn()
    {
        var a = OpenDistrictWithMusic(DistrictWorld.A);
        var b = OpenDistrictWithMusic(DistrictWorld.B);
        DistrictWorld.MakeActive(DistrictWorld.A);
        // Two seconds let A finish its fade, so B takes over from music at full volume.
        Tick(20, 0.1f);
        DistrictWorld.MakeActive(DistrictWorld.B);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.True(b.GameObject.ActiveSelf);
        Assert.Equal(0f, b.musicToFade!.volume);
        Assert.True(b.musicToFade.IsPlaying);
        Tick(20, 0.1f);
        Assert.Equal(0.5f, b.musicToFade.volume, 4);
    }

    [Fact]
    public void AnUnloadedDistrictsMusicLeavesTheList()
    {
        OpenDistrictWithMusic(DistrictWorld.A);
        Assert.Single(AmbientSoundsManager.Instance!.AmbientController.Items);
        SceneManager.UnloadSceneAsync(DistrictWorld.A);
        // The unload takes effect over a tick, after which the controller's list must no longer
        // hold the district's entry.
        Tick();
        Assert.Empty(AmbientSoundsManager.Instance!.AmbientController.Items);
    }
}
