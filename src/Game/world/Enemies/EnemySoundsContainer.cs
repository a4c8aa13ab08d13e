/*
 * Holds an enemy's clips in lists and picks one at random on request. Both GetSound overloads
 * choose a list, by sound type or by damage type, and leave the draw to GetRandomSound. An empty
 * list gives null, which callers must expect.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>An enemy's clip lists, one per kind of sound.</summary>
public sealed class EnemySoundsContainer : Component
{
    public List<AudioClip> deathSounds = [];
    public List<AudioClip> aggroSounds = [];
    public List<AudioClip> idleSounds = [];
    public List<AudioClip> headshotSounds = [];
    public List<AudioClip> meleeCrushingHitSounds = [];
    public List<AudioClip> meleeSlashingHitSounds = [];
    public List<AudioClip> firearmHitSounds = [];
    /// <summary>
    /// This list and the melee one are chosen by damage type; enemyBloodSplashSounds serves the
    /// enemy's own attacks.
    /// </summary>
    public List<AudioClip> rangedBloodSplashSounds = [];
    public List<AudioClip> meleeBloodSplashSounds = [];
    public List<AudioClip> enemyBloodSplashSounds = [];

    /// <summary>
    /// A seeded source makes the picks repeatable.
    /// </summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>
    /// A type without a list falls to an empty one and so gives null.
    /// </summary>
    public AudioClip? GetSound(EnemySoundType type) => GetRandomSound(type switch
    {
        EnemySoundType.death => deathSounds,
        EnemySoundType.headshot => headshotSounds,
        EnemySoundType.aggro => aggroSounds,
        EnemySoundType.idle => idleSounds,
        EnemySoundType.firearmHit => firearmHitSounds,
        EnemySoundType.meleeCrushing => meleeCrushingHitSounds,
        EnemySoundType.meleeSlashing => meleeSlashingHitSounds,
        EnemySoundType.bloodSplash => enemyBloodSplashSounds,
        _ => [],
    });

    /// <summary>The blood splash of a hit by its damage type.</summary>
    public AudioClip? GetSound(DamageType type)
    {
        switch (type)
        {
            case DamageType.Range:
                return GetRandomSound(rangedBloodSplashSounds);
            case DamageType.Crushing or DamageType.Slashing:
                return GetRandomSound(meleeBloodSplashSounds);
            // An unexpected damage type is logged but still gets a melee splash.
            default:
                Log.Error("Wrong damage type, can't choose blood splash sound!");
                return GetRandomSound(meleeBloodSplashSounds);
        }
    }

    /// <summary>
    /// The upper bound of Next is exclusive: three clips give index 0, 1 or 2.
    /// </summary>
    public AudioClip? GetRandomSound(List<AudioClip> clips) => clips.Count == 0 ? null : clips[Random.Next(clips.Count)];
}
