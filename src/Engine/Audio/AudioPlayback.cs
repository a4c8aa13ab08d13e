namespace Hollowtown.Engine;

/// <summary>The voices playing now, which a host with an audio device plays; without one they simply run silent.</summary>
public static class AudioPlayback
{
    private static readonly List<AudioVoice> voices = [];

    /// <summary>The live voices; finished ones are dropped on each read.</summary>
    public static IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            voices.RemoveAll(static v => v.IsFinished);
            return voices;
        }
    }

    internal static AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop)
    {
        var voice = new AudioVoice(source, clip, volumeScale, loop);
        voices.Add(voice);
        return voice;
    }

    internal static void StopAll(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
                voice.IsStopped = true;
        }
    }

    internal static void Reset() => voices.Clear();
}
