namespace Hollowtown.Engine;

/// <summary>Sound as samples in -1..1, channels interleaved, read from a WAV file or made in code.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        this.samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int FrameCount => samples.Length / Channels;

    public float Length => (float)FrameCount / Frequency;

    public ReadOnlySpan<float> Samples => samples;

    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 8 || frequency is < 1000 or > 384000 || samples.Length % channels != 0 || samples.Length == 0)
            throw new ArgumentException("A clip needs 1..8 channels, a rate of 1000..384000 Hz and whole frames.");
        return new AudioClip(name, samples, channels, frequency);
    }

    /// <summary>Reads a PCM or float WAV file; false, with a warning, when it is missing or malformed.</summary>
    public static bool TryLoadWav(string path, out AudioClip clip)
    {
        clip = null!;
        try
        {
            using var stream = File.OpenRead(path);
            if (!WavReader.TryRead(stream, out var samples, out var channels, out var frequency))
            {
                Log.Warning("AudioClip: {0} is not a readable WAV file", path);
                return false;
            }
            clip = new AudioClip(Path.GetFileNameWithoutExtension(path), samples, channels, frequency);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("AudioClip: {0} could not be read: {1}", path, e.Message);
            return false;
        }
    }
}
