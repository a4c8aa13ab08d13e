namespace Hollowtown.Engine;

/// <summary>The effects the game spawns: a muzzle flash, a spray of blood and drifting dust.</summary>
public static class ParticlePresets
{
    public static ParticleSystem MuzzleFlash(ParticleSystem system)
    {
        Shape(system, looping: false, duration: 0.1f, rate: 0f, burst: 20);
        Life(system, 0.06f, 0.12f, 1.5f, 5f, 14f);
        system.startSize = 0.3f;
        system.endSize = 0.05f;
        system.startColor = new Color(1f, 0.95f, 0.7f);
        system.endColor = new Color(1f, 0.45f, 0.05f, 0f);
        return system;
    }

    public static ParticleSystem Blood(ParticleSystem system)
    {
        Shape(system, looping: false, duration: 0.2f, rate: 0f, burst: 28);
        Life(system, 0.4f, 0.9f, 1.5f, 4f, 35f);
        system.gravityModifier = 1f;
        system.startSize = 0.08f;
        system.endSize = 0.05f;
        system.startColor = new Color(0.55f, 0.02f, 0.02f);
        system.endColor = new Color(0.3f, 0f, 0f, 0.6f);
        return system;
    }

    /// <summary>Slow dust rising and spreading around the object's forward (face it up).</summary>
    public static ParticleSystem Dust(ParticleSystem system)
    {
        Shape(system, looping: true, duration: 5f, rate: 14f, burst: 0);
        Life(system, 2f, 3.5f, 0.2f, 0.6f, 80f);
        system.shapeRadius = 1.5f;
        system.drag = 0.5f;
        system.startSize = 0.15f;
        system.endSize = 0.45f;
        system.startColor = new Color(0.6f, 0.56f, 0.5f, 0.55f);
        system.endColor = new Color(0.6f, 0.56f, 0.5f, 0f);
        return system;
    }

    /// <summary>An open fire's flames rising along the object's forward (face it up); a scale of 1 is a wreck's blaze, less a campfire.</summary>
    public static ParticleSystem Flames(ParticleSystem system, float scale)
    {
        var life = 0.5f + 0.5f * scale;
        Shape(system, looping: true, duration: 1f, rate: 60f * scale, burst: 0);
        Life(system, 0.5f * life, life, 0.8f * scale, 1.8f * scale, 25f * scale);
        system.startSize = 0.45f * scale;
        system.endSize = 0.08f * scale;
        system.startColor = new Color(1f, 0.65f, 0.15f);
        system.endColor = new Color(0.8f, 0.15f, 0.05f, 0f);
        return system;
    }

    /// <summary>A blast of fire turning to smoke in every direction, played once when asked.</summary>
    public static ParticleSystem Explosion(ParticleSystem system)
    {
        system.playOnAwake = false;
        Shape(system, looping: false, duration: 1f, rate: 0f, burst: 60);
        Life(system, 1f, 1f, 3f, 7f, 180f);
        system.startSize = 0.5f;
        system.endSize = 1.2f;
        system.startColor = new Color(1f, 0.65f, 0.15f);
        system.endColor = new Color(0.2f, 0.2f, 0.2f, 0f);
        return system;
    }

    /// <summary>A few falling sparks where metal is hit, played once when asked.</summary>
    public static ParticleSystem Sparks(ParticleSystem system)
    {
        system.playOnAwake = false;
        Shape(system, looping: false, duration: 1f, rate: 0f, burst: 8);
        Life(system, 1f, 1f, 1f, 3f, 25f);
        system.gravityModifier = 1f;
        system.startSize = 0.05f;
        system.startColor = new Color(1f, 0.85f, 0.4f);
        system.endColor = new Color(1f, 0.4f, 0.1f, 0f);
        return system;
    }

    private static void Shape(ParticleSystem system, bool looping, float duration, float rate, int burst)
    {
        system.looping = looping;
        system.duration = duration;
        system.emissionRate = rate;
        system.burstCount = burst;
    }

    private static void Life(ParticleSystem system, float shortest, float longest, float slowest, float fastest, float cone)
    {
        system.startLifetimeMin = shortest;
        system.startLifetimeMax = longest;
        system.startSpeedMin = slowest;
        system.startSpeedMax = fastest;
        system.coneAngle = cone;
    }
}
