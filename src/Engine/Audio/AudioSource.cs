namespace Hollowtown.Engine;

/// <summary>
/// Plays clips from its object: one main clip (looped or not) and any number of one-shots over it.
/// Sounds fade with distance to the listener as far as the spatial blend says; disabling the source stops them.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public bool mute;

    /// <summary>0 plays everywhere alike, 1 is fully placed in the world.</summary>
    public float spatialBlend;

    public float minDistance = 1f;
    public float maxDistance = 500f;
    public AudioMixerGroup? outputAudioMixerGroup;

    private AudioVoice? main;

    public bool IsPlaying => main is { IsFinished: false, IsPaused: false };

    /// <summary>Seconds into the main clip.</summary>
    public float Time => main is { IsFinished: false } voice && voice.Clip.Length > 0f ? voice.Elapsed % voice.Clip.Length : 0f;

    /// <summary>Plays the main clip from its start, replacing what it was playing.</summary>
    public void Play()
    {
        if (main is not null)
            main.IsStopped = true;
        main = clip is not null && IsActiveAndEnabled ? AudioPlayback.Start(this, clip, 1f, loop) : null;
    }

    /// <summary>Plays a clip once over whatever is playing, at a share of the volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (IsActiveAndEnabled)
            AudioPlayback.Start(this, oneShot, Math.Max(0f, volumeScale), false);
    }

    /// <summary>Stops the main clip; one-shots play out.</summary>
    public void Stop()
    {
        if (main is not null)
            main.IsStopped = true;
        main = null;
    }

    public void Pause() => main?.Pause();

    public void UnPause() => main?.Resume();

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null)
            Play();
    }

    protected override void OnDisable()
    {
        AudioPlayback.StopAll(this);
        main = null;
    }
}
