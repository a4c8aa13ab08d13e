/*
 * Checks how AmbientSoundsController spaces out the clips found on its child objects. Group builds
 * a parent with one child per clip and gives each child a PlayRecorder, which appends the game
 * time and clip name of every start to the shared played list. The tests then advance time with
 * Tick and judge the controller by the gaps and names in that list alone.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class AmbientSoundsTests : MapTest
{
    private readonly List<(float Time, string Clip)> played = [];

    private AmbientSoundsController Group(params (string Name, float Repeat, float Break)[] clips)
    {
        var group = new GameObject("Ambient");
        // The parent stays inactive until all children and fields are in place, so activation
        // finds a complete group.
        group.SetActive(false);
        var controller = group.AddComponent<AmbientSoundsController>();
        // A fixed seed makes the choice of clips repeatable from run to run.
        controller.random = new Random(7);
        foreach (var (name, repeat, pause) in clips)
        {
            var child = new GameObject(name, group.Transform);
            var sound = child.AddComponent<AmbientSound>();
            sound.audio = child.AddComponent<AudioSource>();
            sound.audio.clip = SynthesizedClips.NoiseBurst(name, 0.5f, 4f);
            sound.minimumTimeBetweenRepeats = repeat;
            sound.minimumBreakAfterThisClip = pause;
            sound.audio.playOnAwake = false;
            sound.GameObject.AddComponent<PlayRecorder>().Init(sound.audio, name, played);
        }
        group.SetActive(true);
        return controller;
    }

    private sealed class PlayRecorder : Component
    {
        private AudioSource? source;
        private string clipName = "";
        private List<(float, string)>? log;
        private bool wasPlaying;

        public void Init(AudioSource audio, string name, List<(float, string)> into)
        {
            source = audio;
            clipName = name;
            log = into;
        }

        protected override void LateUpdate()
        {
            // A start is the first frame with the source under 0.2 s. The clips last 0.5 s, so the
            // flag drops again before the clip ends and a later replay is counted anew.
            var playing = source!.IsPlaying && source.Time < 0.2f;
            if (playing && !wasPlaying)
                log!.Add((Time.GameTime, clipName));
            wasPlaying = playing;
        }
    }

    [Fact]
    public void TwoClipsOfFiveSecondsPlayOneAfterAnotherEveryFiveSeconds()
    {
        Group(("Crow", 5f, 5f), ("Wind", 5f, 5f));
        // 310 ticks of 0.1 s make 31 s, so starts near 0, 5, 10 and on to 30 give seven.
        Tick(310, 0.1f);
        Assert.Equal(7, played.Count);
        var gaps = played.Zip(played.Skip(1), (a, b) => b.Time - a.Time);
        Assert.All(gaps, gap => Assert.InRange(gap, 4.95f, 5.15f));
        Assert.Equal(2, played.Select(p => p.Clip).Distinct().Count());
    }

    [Fact]
    public void AClipWaitsForItsRepeatTimeBeforeItIsChosenAgain()
    {
        Group(("Crow", 12f, 3f), ("Wind", 12f, 3f));
        Tick(151, 0.1f);
        // The first pick is random, so the names are sorted before they are compared.
        Assert.Equal(["Crow", "Wind"], played.Take(2).Select(p => p.Clip).Order());
        Assert.All(played.GroupBy(p => p.Clip), clip =>
            Assert.All(clip.Zip(clip.Skip(1), (a, b) => b.Time - a.Time), gap => Assert.True(gap >= 12f)));
    }

    [Fact]
    public void ALoneClipWithABreakShorterThanItsRepeatStops()
    {
        Group(("Crow", 6f, 2f));
        Tick(200, 0.1f);
        // When the 2 s break ends, the only clip still has 4 s of its repeat time left. The
        // controller is expected to stay silent from then on, even after those 6 s have passed.
        Assert.Single(played);
    }
}
