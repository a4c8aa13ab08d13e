using System.Collections;
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Throws a dropped object out of the body with a random push and lights it up once it lies still.</summary>
public sealed class RandomizedObjectFallEffect : Component
{
    /// <summary>Speeds below this count as lying still: bodies here never come to an exact stop.</summary>
    public const float RestSpeed = 0.05f;

    public Rigidbody? rigidbody;
    public float explosionForce = 150f;
    public float explosionRange = 12f;
    public float explosionPositionOffset = 10f;
    public float maxUpwardsForce = 1f;
    public ParticleSystem? particles;
    public float timeToTurnOnParticles = 0.2f;
    public float repeatParticleCheck = 0.2f;
    public Vector3 particleRotationOffset = new(-90f, 0f, 180f);
    private bool throwPending;
    private Routine? landing;

    protected override void OnEnable()
    {
        particles?.Stop(true);
        if (rigidbody is not null)
            rigidbody.freezeRotation = false;
        // A pooled drop is moved to the body only after it is enabled, so the push waits for the first fixed step.
        throwPending = true;
        StopRoutine(landing);
        landing = StartRoutine(LandingCheck());
    }

    protected override void FixedUpdate()
    {
        if (!throwPending || rigidbody is null)
            return;
        throwPending = false;
        var random = Random.Shared;
        rigidbody.AddExplosionForce(explosionForce, Transform.Position + InsideUnitSphere(random) * explosionPositionOffset, explosionRange);
        rigidbody.AddForce(Vector3.UnitY * (random.NextSingle() * maxUpwardsForce), ForceMode.Impulse);
    }

    private IEnumerator LandingCheck()
    {
        yield return new WaitSeconds(timeToTurnOnParticles);
        var wait = new WaitSeconds(repeatParticleCheck);
        while (rigidbody is not null && (throwPending || rigidbody.Velocity.LengthSquared() > RestSpeed * RestSpeed))
            yield return wait;
        if (rigidbody is not null)
        {
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.freezeRotation = true;
        }
        if (particles is { IsPlaying: false })
        {
            particles.Transform.LocalEulerAngles = particleRotationOffset;
            particles.Play();
        }
        landing = null;
    }

    private static Vector3 InsideUnitSphere(Random random)
    {
        while (true)
        {
            var p = new Vector3(random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
