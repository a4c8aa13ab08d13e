/*
 * PlayRandomAudioClip plays a clip when the hit points are at or below a threshold and a random
 * roll succeeds. Start derives that threshold once from the hit points held at that moment, so
 * later changes to the maximum do not move it.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player;

/// <summary>Hurt sounds on the player's hits below a health threshold, more likely the lower the health.</summary>
public sealed class HurtSoundController : Component
{
    public AudioSource? audioSource;
    public AudioClip[] audioClips = [];
    public Health? health;
    public int minPercentageOfHealth = 50;

    internal Random random = Random.Shared;

    public int minimumHealth;

    public void PlayRandomAudioClip()
    {
        if (!health.Alive() || health.Hp > minimumHealth || !CalculateChancePlayingHurtClip())
            return;
        if (audioSource.Alive() && RandomClip() is { } clip)
            audioSource.PlayOneShot(clip);
    }

    /// <summary>True with the chance 1 - hit points / threshold.</summary>
    public bool CalculateChancePlayingHurtClip()
    {
        var roll = random.Next(0, 100);
        var chance = health!.Hp / (float)minimumHealth * 100f;
        // With a threshold of 50 and 20 hit points, chance is 40 and rolls 40 to 99 pass, which is
        // 60%. At the threshold itself chance is 100, which no roll reaches.
        return chance <= roll;
    }

    public AudioClip? RandomClip() => audioClips.Length == 0 ? null : audioClips[random.Next(audioClips.Length)];

    protected override void Start()
    {
        if (health.Alive())
            minimumHealth = health.Hp * minPercentageOfHealth / 100;
    }
}
