using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime, float Seed)
{
    /// <summary>How far through its life it is, 0..1.</summary>
    public readonly float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
