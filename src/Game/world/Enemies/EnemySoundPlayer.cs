/*
 * Plays an enemy's sounds by asking EnemySoundsContainer for a random clip and giving it to an
 * audio source. Voice clips go through PlayClip, which holds them apart by a shared clock, and
 * headshots have a clock of their own. Hit, attack and blood sounds use neither clock and may
 * overlap the voice. Most missing clips or sources just mean silence.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>An enemy's voice and hit sounds; a new voice clip never starts before the last one could have ended.</summary>
public sealed class EnemySoundPlayer : Component
{
    public EnemySoundsContainer? enemySoundsContainer;
    public List<SoundVolume> listsOfVolume = [];
    public AudioSource? defaultEnemyAudio;
    public AudioSource? bloodSplashAudio;
    public bool IsRangeEnemy;
    public float MinTimeToNextIdleSound = 8f;
    public float MaxTimeToNextIdleSound = 20f;
    /// <summary>
    /// Separate from soundsTimes, so a recent moan does not hold back a headshot sound.
    /// </summary>
    private float timeSinceLastHeadshotClip;
    private float soundsTimes;
    private readonly Dictionary<EnemySoundType, float> soundsVolume = [];

    public sealed record SoundVolume
    {
        public EnemySoundType soundType;
        public float volume = 1f;
    }

    protected override void Awake()
    {
        enemySoundsContainer ??= GetComponent<EnemySoundsContainer>();
        // The clock starts now, so a 1.2 s voice clip cannot play in the enemy's first 1.2 s.
        soundsTimes = Time.GameTime;
        // When a type is listed twice, the later volume wins.
        foreach (var entry in listsOfVolume)
            soundsVolume[entry.soundType] = entry.volume;
    }

    public void PlayClip(EnemySoundType type)
    {
        if (enemySoundsContainer?.GetSound(type) is not { } clip || defaultEnemyAudio is null)
            return;
        // The wait is the length of the clip about to play, counted from the last start: a 1.2 s
        // clip asked for after 0.8 s is dropped, not queued.
        if (Time.GameTime - soundsTimes <= clip.Length)
            return;
        defaultEnemyAudio.volume = soundsVolume.GetValueOrDefault(type, 1f);
        defaultEnemyAudio.PlayOneShot(clip);
        soundsTimes = Time.GameTime;
    }

    public void PlayDeathClip() => PlayClip(EnemySoundType.death);

    public void PlayHeadshotClip()
    {
        if (enemySoundsContainer?.GetSound(EnemySoundType.headshot) is not { } clip || defaultEnemyAudio is null)
            return;
        if (Time.GameTime - timeSinceLastHeadshotClip <= clip.Length)
            return;
        defaultEnemyAudio.volume = soundsVolume.GetValueOrDefault(EnemySoundType.headshot, 1f);
        defaultEnemyAudio.PlayOneShot(clip);
        timeSinceLastHeadshotClip = Time.GameTime;
    }

    public void PlayGetHitClip(DamageType damageType)
    {
        // A damage type outside these three gives null, which is logged and ends the method before
        // the blood splash too.
        EnemySoundType? type = damageType switch
        {
            DamageType.Range => EnemySoundType.firearmHit,
            DamageType.Crushing => EnemySoundType.meleeCrushing,
            DamageType.Slashing => EnemySoundType.meleeSlashing,
            _ => null,
        };
        if (type is not { } known)
        {
            Log.Error("EnemySoundPlayer: Can't get hit audio clip on {0}", Name);
            return;
        }
        PlayOnce(defaultEnemyAudio, enemySoundsContainer?.GetSound(known));
        PlayEnemyBloodSplashSound(damageType);
    }

    public void PlayAttackSound()
    {
        // The attack borrows the hit clips: firearm for a ranged enemy, slashing for the others.
        PlayOnce(defaultEnemyAudio, enemySoundsContainer?.GetSound(IsRangeEnemy ? EnemySoundType.firearmHit : EnemySoundType.meleeSlashing));
        PlayPlayersBloodSplashSound();
    }

    public void PlayEnemyBloodSplashSound(DamageType damageType) => PlayOnce(bloodSplashAudio, enemySoundsContainer?.GetSound(damageType));

    public void PlayPlayersBloodSplashSound()
    {
        // Either a missing clip or a missing source ends here, with the same message.
        if (enemySoundsContainer?.GetRandomSound(enemySoundsContainer.enemyBloodSplashSounds) is not { } clip || bloodSplashAudio is null)
        {
            Log.Error("There is no bloodSplashAudio or enemyBloodSplashSounds.Length < 0!");
            return;
        }
        bloodSplashAudio.PlayOneShot(clip);
    }

    /// <summary>
    /// Restarts the voice clock without a sound, which delays the next voice clip by that clip's
    /// length.
    /// </summary>
    public void SetSoundsTimes() => soundsTimes = Time.GameTime;

    private static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (source is not null && clip is not null)
            source.PlayOneShot(clip);
    }
}
