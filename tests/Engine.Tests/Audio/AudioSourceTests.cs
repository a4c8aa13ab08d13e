/*
 * Covers playing sounds and reading WAV files. The playback tests look at AudioPlayback.Voices,
 * where each sounding clip has an entry, and let ticks run clips to their end. The loading tests
 * write bytes made by Wav into the data folder and pass the path to TryLoadWav, which reports
 * failure by its result and a logged warning.
 */
using System.Numerics;
using System.Text;

namespace Hollowtown.Engine.Tests.Audio;

public sealed class AudioSourceTests : WorldTest
{
    /// <summary>
    /// The object is inactive while the source is added and set up, so that waking it finds the
    /// clip and playOnAwake in place. Adding the source to an active object would wake it before
    /// either was set.
    /// </summary>
    private static AudioSource Source(AudioClip? clip, bool playOnAwake = false)
    {
        var gameObject = new GameObject("Speaker");
        gameObject.SetActive(false);
        var source = gameObject.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = playOnAwake;
        gameObject.SetActive(true);
        return source;
    }

    [Fact]
    public void PlayOneShotAndStop_FollowTheClipsLengths()
    {
        var tone = SynthesizedClips.Tone("Beep", 440f, 0.5f);
        var source = Source(tone, playOnAwake: true);
        source.PlayOneShot(SynthesizedClips.NoiseBurst("Shot", 1f, 8f), 0.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(2, AudioPlayback.Voices.Count);
        // 0.6 s is past the 0.5 s tone but within the 1 s shot. IsPlaying follows the source's own
        // clip, so it is false while the shot still has a voice.
        Tick(6, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Single(AudioPlayback.Voices);
        source.loop = true;
        source.Play();
        // Two seconds cover four lengths of the looped tone and outlast the one-shot.
        Tick(20, 0.1f);
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(AudioPlayback.Voices);
    }

    // distance from the listener, spatial blend, expected volume
    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(4f, 1f, 0.2f)]
    [InlineData(4f, 0f, 1f)]
    [InlineData(20f, 1f, 0f)]
    public void Volume_FallsWithDistanceAsFarAsTheBlendSays(float distance, float blend, float expected)
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var source = Source(SynthesizedClips.Tone("Beep", 440f, 1f));
        source.spatialBlend = blend;
        source.minDistance = 1f;
        source.maxDistance = 16f;
        source.Transform.Position = new Vector3(distance, 0f, 0f);
        source.Play();
        // Read right after Play, so the first volume has to be right before any frame has run.
        // Nearer than minDistance it stays full, past maxDistance it is silent, and a blend of 0
        // ignores distance.
        Assert.Equal(expected, AudioPlayback.Voices[0].Volume, 3);
    }

    [Fact]
    public void TryLoadWav_ReadsSixteenBitStereo()
    {
        var path = Path.Combine(DataFolder, "two.wav");
        File.WriteAllBytes(path, Wav(channels: 2, bits: 16, [0, 16384, -32768, 32767]));
        Assert.True(AudioClip.TryLoadWav(path, out var clip));
        Assert.Equal(2, clip.Channels);
        Assert.Equal(2, clip.FrameCount);
        // Samples are interleaved, so four of them make two stereo frames. Dividing by 32768 takes
        // the lowest value to exactly -1 and the highest just short of 1.
        Assert.Equal([0f, 0.5f, -1f, 32767f / 32768f], clip.Samples.ToArray());
    }

    /// <summary>
    /// Besides an empty file and one without a format chunk, each case spoils one thing in an
    /// otherwise well-formed file, so each reaches a check of its own.
    /// </summary>
    public static TheoryData<byte[]> Malformed => new()
    {
        Array.Empty<byte>(),
        Encoding.ASCII.GetBytes("RIFF\0\0\0\0WAVEjunk"),
        Wav(channels: 0, bits: 16, [0, 0]),
        Wav(channels: 1, bits: 12, [0, 0]),
        Truncated(Wav(channels: 1, bits: 16, [1, 2, 3, 4])),
    };

    [Theory, MemberData(nameof(Malformed))]
    public void TryLoadWav_RefusesMalformedFiles(byte[] bytes)
    {
        var path = Path.Combine(DataFolder, "bad.wav");
        File.WriteAllBytes(path, bytes);
        Assert.False(AudioClip.TryLoadWav(path, out _));
        Assert.True(Logs.Contains(LogLevel.Warning, "bad.wav"));
    }

    /// <summary>
    /// The data chunk still announces its full size: eight bytes for four samples, of which five
    /// are left.
    /// </summary>
    private static byte[] Truncated(byte[] wav) => wav[..^3];

    /// <summary>
    /// Writes a PCM header and 16-bit samples whatever bits says, so a wrong depth appears in that
    /// one field only.
    /// </summary>
    private static byte[] Wav(int channels, int bits, short[] samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var data = samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own eight-byte chunk header, which makes it 36 header bytes
        // plus the data.
        writer.Write(36 + data);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(22050);
        // Counting at least one channel keeps the byte rate and frame size sensible when channels
        // is 0, leaving the channel count as the only bad field.
        writer.Write(22050 * Math.Max(1, channels) * 2);
        writer.Write((short)(Math.Max(1, channels) * 2));
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(data);
        foreach (var sample in samples)
            writer.Write(sample);
        writer.Flush();
        return stream.ToArray();
    }
}
