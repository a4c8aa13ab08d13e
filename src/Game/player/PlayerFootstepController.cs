/*
 * Subscribes to the four step events in Start and plays a sound through the matching foot's audio
 * source. Forward and backward steps share the sources, clips and pitch range but have separate
 * volume ranges. The public volume fields are copied to private ones in Awake, before any step can
 * arrive. All four handlers end in Play, which decides whether a sound starts and how it varies.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>Plays a step sound on the foot's source for each step event, at a random clip, pitch and volume; a foot still sounding skips its step.</summary>
public sealed class PlayerFootstepController : Component
{
    public AudioSource? footstepRight;
    public AudioSource? footstepLeft;
    public PlayerAnimatorEvents? playerAnimatorEvents;
    public List<AudioClip> footstepsSounds = [];
    public float minFootstepVolume = 0.4f;
    public float maxFootstepVolume = 0.5f;
    public float minBackFootstepVolume = 0.1f;
    public float maxBackFootstepVolume = 0.2f;
    /// <summary>
    /// Pitch has no public counterpart, so this range stays fixed; the private volume ranges below
    /// are overwritten in Awake.
    /// </summary>
    private float minAudioStepPitchRange = 0.8f;
    private float maxAudioStepPitchRange = 1f;
    private float minAudioStepVolumeRange = 0.4f;
    private float maxAudioStepVolumeRange = 0.5f;
    private float minAudioStepBackVolumeRange = 0.1f;
    private float maxAudioStepBackVolumeRange = 0.2f;
    private readonly Random random = new();

    protected override void Awake()
    {
        // Copied once, so changing the public volumes after Awake has no effect on the sounds.
        minAudioStepVolumeRange = minFootstepVolume;
        maxAudioStepVolumeRange = maxFootstepVolume;
        minAudioStepBackVolumeRange = minBackFootstepVolume;
        maxAudioStepBackVolumeRange = maxBackFootstepVolume;
    }

    protected override void Start()
    {
        if (playerAnimatorEvents is null)
            return;
        playerAnimatorEvents.onStepRightFoot += StepRight;
        playerAnimatorEvents.onStepLeftFoot += StepLeft;
        playerAnimatorEvents.onStepBackLeft += StepBackLeft;
        playerAnimatorEvents.onStepBackRight += StepBackRight;
    }

    protected override void OnDestroy()
    {
        // Without this removal the events object would keep calling a destroyed component.
        if (playerAnimatorEvents is null)
            return;
        playerAnimatorEvents.onStepRightFoot -= StepRight;
        playerAnimatorEvents.onStepLeftFoot -= StepLeft;
        playerAnimatorEvents.onStepBackLeft -= StepBackLeft;
        playerAnimatorEvents.onStepBackRight -= StepBackRight;
    }

    private void StepRight() => Play(footstepRight, minAudioStepVolumeRange, maxAudioStepVolumeRange);

    private void StepLeft() => Play(footstepLeft, minAudioStepVolumeRange, maxAudioStepVolumeRange);

    private void StepBackLeft() => Play(footstepLeft, minAudioStepBackVolumeRange, maxAudioStepBackVolumeRange);

    private void StepBackRight() => Play(footstepRight, minAudioStepBackVolumeRange, maxAudioStepBackVolumeRange);

    private void Play(AudioSource? source, float minVolume, float maxVolume)
    {
        // The two feet are checked separately, so a sounding left foot doesn't hold back the
        // right.
        if (source is null || source.IsPlaying || footstepsSounds.Count == 0)
            return;
        // NextSingle is at least 0 and below 1: with the range 0.4 to 0.5, a draw of 0.5 gives a
        // volume of 0.45.
        source.volume = minVolume + (maxVolume - minVolume) * random.NextSingle();
        source.pitch = minAudioStepPitchRange + (maxAudioStepPitchRange - minAudioStepPitchRange) * random.NextSingle();
        // Next excludes its upper bound, so the index stays inside the list; the count check above
        // rules out an empty one.
        source.clip = footstepsSounds[random.Next(footstepsSounds.Count)];
        source.Play();
    }
}
