/*
 * Makes each weapon clip the first time it is asked for and hands the same object to later
 * callers, so weapons of one kind share a clip. Noise bursts serve the shots, the reload and the
 * swing; tones serve the dry click and the hit.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>The weapon sounds, synthesised once per process: shots by kind, the dry click, reloads, swings and hits.</summary>
public static class WeaponSounds
{
    /// <summary>
    /// Lazy runs its factory once even when threads race for the value; a factory that throws has
    /// its exception kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AudioClip> pistolShot = new(() => SynthesizedClips.NoiseBurst("shot_pistol", 0.18f, 22f, 0.8f, 11));
    private static readonly Lazy<AudioClip> rifleShot = new(() => SynthesizedClips.NoiseBurst("shot_rifle", 0.24f, 16f, 0.85f, 12));
    private static readonly Lazy<AudioClip> shotgunShot = new(() => SynthesizedClips.NoiseBurst("shot_shotgun", 0.4f, 9f, 0.95f, 13));
    private static readonly Lazy<AudioClip> dryClick = new(() => SynthesizedClips.Tone("dry_click", 1800f, 0.03f, 0.4f));
    private static readonly Lazy<AudioClip> reload = new(() => SynthesizedClips.NoiseBurst("reload", 0.12f, 30f, 0.5f, 14));
    private static readonly Lazy<AudioClip> swing = new(() => SynthesizedClips.NoiseBurst("swing", 0.3f, 12f, 0.35f, 15));
    private static readonly Lazy<AudioClip> hit = new(() => SynthesizedClips.Tone("hit", 140f, 0.12f, 0.6f));

    /// <summary>
    /// A kind other than rifle or shotgun gets the pistol shot, not an error.
    /// </summary>
    public static AudioClip ShotOf(UsableItemTypes kind) => kind switch
    {
        UsableItemTypes.rifle => rifleShot.Value,
        UsableItemTypes.shotgun => shotgunShot.Value,
        _ => pistolShot.Value,
    };

    public static AudioClip DryClick => dryClick.Value;

    public static AudioClip Reload => reload.Value;

    public static AudioClip Swing => swing.Value;

    public static AudioClip Hit => hit.Value;
}
