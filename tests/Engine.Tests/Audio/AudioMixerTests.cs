/*
 * Checks how mixer snapshots blend exposed volumes in decibels, how a value set by hand takes
 * precedence, and how volumes become group gains. Build makes two groups with one exposed volume
 * each and two snapshots, and the tests start transitions and read the values back with GetFloat.
 */
namespace Hollowtown.Engine.Tests.Audio;

public sealed class AudioMixerTests : WorldTest
{
    private static (AudioMixer Mixer, AudioMixerSnapshot Normal, AudioMixerSnapshot Paused) Build()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        var effects = mixer.AddGroup("Effects");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("EffectsVolume", effects);
        var normal = mixer.AddSnapshot("Normal").Set("MusicVolume", 0f).Set("EffectsVolume", 0f);
        var paused = mixer.AddSnapshot("Paused").Set("MusicVolume", -20f).Set("Effects", -80f);
        return (mixer, normal, paused);
    }

    // seconds after a one-second transition to "Paused" began, expected music and effects dB
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, -5f, -20f)]
    [InlineData(0.5f, -10f, -40f)]
    [InlineData(1f, -20f, -80f)]
    [InlineData(3f, -20f, -80f)]
    public void SnapshotTransition_BlendsEveryParameterOverItsTime(float seconds, float music, float effects)
    {
        var (mixer, _, paused) = Build();
        mixer.FindSnapshot("Paused")!.TransitionTo(1f);
        // Transitions have to go on while the game is paused, so the time scale is 0 although the
        // ticks still pass real frame time.
        Time.TimeScale = 0f;
        Tick((int)MathF.Round(seconds / 0.05f), 0.05f);
        Assert.True(mixer.GetFloat("MusicVolume", out var m));
        Assert.True(mixer.GetFloat("EffectsVolume", out var e));
        // The blend is linear in decibels: a quarter of the way from 0 to -20 is -5. After the
        // full second the target is held, as the 3 s row shows.
        Assert.Equal(music, m, 2);
        Assert.Equal(effects, e, 2);
        // Blending works on the mixer's current values and must leave the snapshot's stored ones
        // alone.
        Assert.True(paused.TryGetValue("MusicVolume", out var stored));
        Assert.Equal(-20f, stored);
    }

    [Fact]
    public void TransitionMidway_StartsFromTheBlendReached()
    {
        var (mixer, normal, paused) = Build();
        paused.TransitionTo(1f);
        Tick(10, 0.05f);
        normal.TransitionTo(1f);
        Tick(10, 0.05f);
        mixer.GetFloat("MusicVolume", out var music);
        // The first half second reaches -10, and half of the way back to 0 is -5. A blend starting
        // from the full "Paused" value would be at -10 instead.
        Assert.Equal(-5f, music, 2);
    }

    [Fact]
    public void SetFloat_HoldsAValueUntilCleared_AndGroupsMultiplyDown()
    {
        var (mixer, _, paused) = Build();
        Assert.True(mixer.SetFloat("MusicVolume", -6f));
        // A transition of no length arrives at once, without a tick, yet the value set by hand
        // still hides it until it is cleared.
        paused.TransitionTo(0f);
        mixer.GetFloat("MusicVolume", out var held);
        Assert.Equal(-6f, held);
        Assert.True(mixer.ClearFloat("MusicVolume"));
        mixer.GetFloat("MusicVolume", out var followed);
        Assert.Equal(-20f, followed);
        Assert.False(mixer.SetFloat("Nothing", 0f));
        Assert.False(mixer.GetFloat("Nothing", out _));
        // -20 dB is a factor of 10 to the power of -20 / 20, or 0.1. The Effects gain is compared
        // exactly: -80 dB counts as silence and not as the 0.0001 it would work out to.
        Assert.Equal(0.1f, mixer.FindGroup("Music")!.Gain, 3);
        Assert.Equal(0f, mixer.FindGroup("Effects")!.Gain);
    }
}
