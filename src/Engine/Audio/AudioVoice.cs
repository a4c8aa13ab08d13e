using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>One sound playing from a source; the host's audio device mirrors the live voices each frame.</summary>
public sealed class AudioVoice
{
    private static int nextId;
    private float startedAt;
    private float pausedElapsed = -1f;

    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool loop)
    {
        Id = Interlocked.Increment(ref nextId);
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        Loop = loop;
        startedAt = Time.RealtimeSinceStartup;
    }

    public int Id { get; }

    public AudioClip Clip { get; }

    public bool Loop { get; }

    /// <summary>The mixer group it plays through, or none for the master.</summary>
    public AudioMixerGroup? Group => Source.outputAudioMixerGroup;

    public bool IsPaused => pausedElapsed >= 0f;

    internal AudioSource Source { get; }

    internal float VolumeScale { get; }

    internal bool IsStopped { get; set; }

    /// <summary>Seconds of the clip played so far, at the source's pitch.</summary>
    public float Elapsed => (IsPaused ? pausedElapsed : Time.RealtimeSinceStartup - startedAt) * MathF.Abs(Source.pitch);

    public bool IsFinished => IsStopped || !Source.IsAlive || (!Loop && Elapsed >= Clip.Length);

    /// <summary>The gain to play at: source and group volumes, distance to the listener, mute and the listener's volume.</summary>
    public float Volume
    {
        get
        {
            if (Source.mute || !Source.IsAlive)
                return 0f;
            var group = Source.outputAudioMixerGroup?.Gain ?? 1f;
            var spatial = Mathf.LerpUnclamped(1f, Attenuation(), Math.Clamp(Source.spatialBlend, 0f, 1f));
            return Math.Clamp(Source.volume * VolumeScale * group * spatial * AudioListener.Volume, 0f, 1f);
        }
    }

    public float Pitch => Source.pitch;

    /// <summary>-1 (left) to 1 (right) as heard by the listener.</summary>
    public float Pan
    {
        get
        {
            var listener = AudioListener.Current;
            if (listener is null || Source.spatialBlend <= 0f)
                return 0f;
            var toSource = (Source.Transform.Position - listener.Transform.Position).NormalizedOrZero();
            return Math.Clamp(Vector3.Dot(toSource, listener.Transform.Right) * Source.spatialBlend, -1f, 1f);
        }
    }

    internal void Pause()
    {
        if (!IsPaused)
            pausedElapsed = Time.RealtimeSinceStartup - startedAt;
    }

    internal void Resume()
    {
        if (!IsPaused)
            return;
        startedAt = Time.RealtimeSinceStartup - pausedElapsed;
        pausedElapsed = -1f;
    }

    /// <summary>Full volume within the near distance, then falling with the inverse of distance to silence at the far distance.</summary>
    private float Attenuation()
    {
        var listener = AudioListener.Current;
        if (listener is null)
            return 1f;
        var distance = Vector3.Distance(Source.Transform.Position, listener.Transform.Position);
        var near = MathF.Max(0.01f, Source.minDistance);
        if (distance <= near)
            return 1f;
        if (distance >= Source.maxDistance)
            return 0f;
        var fade = 1f - (distance - near) / MathF.Max(1e-3f, Source.maxDistance - near);
        return near / distance * fade;
    }
}
