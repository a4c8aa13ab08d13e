/*
 * Listens to an enemy's Health and plays its blood effects. ShowHit chooses where the blood
 * appears and TurnOnParticles how it is played, while ShowDeath replaces it with the death burst.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Blood on hits (at the hit point, or at a set point for melee hits) and a burst on death.</summary>
public sealed class ZombieParticlesController : Component
{
    public enum ParticlePlaybackMode
    {
        Emit = 0,
        Play = 1,
    }

    public Health? zombieHealth;
    public ParticleSystem? hitParticles;
    public ParticleSystem? deathParticles;
    public Transform? hitParticlesPosition;
    public ParticlePlaybackMode particlePlaybackMode = ParticlePlaybackMode.Emit;
    public int amountOfLittleParticlesOnHit = 125;

    protected override void Awake()
    {
        // An assigned Health wins over the one on this object, and OnDestroy detaches from the
        // same field, so it should not be swapped in between.
        zombieHealth ??= GetComponent<Health>();
        if (zombieHealth is null)
            return;
        zombieHealth.OnReceiveDamage += ShowHit;
        zombieHealth.OnDeath += ShowDeath;
    }

    protected override void OnDestroy()
    {
        if (zombieHealth is null)
            return;
        zombieHealth.OnReceiveDamage -= ShowHit;
        zombieHealth.OnDeath -= ShowDeath;
    }

    private void ShowHit(DamageInfo hit)
    {
        // Only crushing and slashing hits use the set point; other damage types bleed at the
        // position carried by the hit.
        if (hit.damageType is not (DamageType.Crushing or DamageType.Slashing))
        {
            TurnOnParticles(hit.hitPosition);
            return;
        }
        if (hitParticlesPosition is null)
        {
            Log.Warning("Hit particles position is not set in this zombie");
            return;
        }
        TurnOnParticles(hitParticlesPosition.Position);
    }

    public void TurnOnParticles(Vector3 point)
    {
        if (hitParticles is null)
            return;
        // Play mode ignores the point and plays the system where it stands; only Emit places the
        // particles there.
        if (particlePlaybackMode == ParticlePlaybackMode.Play)
            hitParticles.Play();
        else
            hitParticles.Emit(amountOfLittleParticlesOnHit, point);
    }

    private void ShowDeath(DamageInfo killingBlow)
    {
        // Clearing removes hit blood already in the air, so only the death burst remains.
        hitParticles?.Stop(clear: true);
        deathParticles?.Play();
    }
}
