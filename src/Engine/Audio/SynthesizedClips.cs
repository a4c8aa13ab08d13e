namespace Hollowtown.Engine;

/// <summary>Clips made in code, so the game has sounds without shipping recordings.</summary>
public static class SynthesizedClips
{
    public const int Frequency = 22050;

    /// <summary>A sine tone that fades out over its last tenth, so it ends without a click.</summary>
    public static AudioClip Tone(string name, float hertz, float seconds, float volume = 0.5f)
    {
        var samples = new float[Frames(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var fade = Math.Min(1f, (samples.Length - i) / (samples.Length * 0.1f));
            samples[i] = MathF.Sin(2f * MathF.PI * hertz * i / Frequency) * volume * fade;
        }
        return AudioClip.Create(name, samples, 1, Frequency);
    }

    /// <summary>Noise that dies away fast, for shots, hits and steps; a fixed seed gives the same sound each run.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float decayPerSecond, float volume = 0.7f, int seed = 1)
    {
        var random = new Random(seed);
        var samples = new float[Frames(seconds)];
        var previous = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var envelope = MathF.Exp(-decayPerSecond * i / Frequency);
            // a light low-pass keeps the burst from sounding like pure hiss
            previous = previous * 0.6f + (random.NextSingle() * 2f - 1f) * 0.4f;
            samples[i] = previous * envelope * volume;
        }
        return AudioClip.Create(name, samples, 1, Frequency);
    }

    private static int Frames(float seconds) => Math.Max(1, (int)(Math.Clamp(seconds, 0f, 60f) * Frequency));
}
