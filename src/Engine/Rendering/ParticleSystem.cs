using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Simple world-space particles: bursts and a steady rate shot in a cone around the object's forward, falling
/// with gravity, slowed by drag, and growing or shrinking and fading from start to end colour over their lives.
/// The quality level scales how many are emitted.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public float duration = 1f;
    public bool looping = true;
    public bool playOnAwake = true;
    public float startLifetimeMin = 1f;
    public float startLifetimeMax = 1f;
    public float startSpeedMin = 1f;
    public float startSpeedMax = 1f;
    public float startSize = 0.1f;
    public float endSize = 0.1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    public float gravityModifier;
    public float drag;
    public float emissionRate = 10f;
    public int burstCount;

    /// <summary>Half angle of the emission cone in degrees; 180 sprays every way.</summary>
    public float coneAngle = 25f;

    /// <summary>Particles start within this distance of the object.</summary>
    public float shapeRadius;

    public int maxParticles = 200;

    private static readonly List<ParticleSystem> active = [];

    private readonly List<Particle> particles = [];
    private Random random = new(7);
    private float playTime;
    private float emitDebt;

    public bool IsPlaying { get; private set; }

    public bool IsEmitting => IsPlaying && (looping || playTime < duration);

    /// <summary>The systems enabled on active objects, in the order they were enabled.</summary>
    public static IReadOnlyList<ParticleSystem> ActiveSystems => active;

    public int ParticleCount => particles.Count;

    public IReadOnlyList<Particle> Particles => particles;

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var particle in particles)
                bounds = bounds.Encapsulate(particle.Position);
            return bounds.Expand(MathF.Max(startSize, endSize));
        }
    }

    /// <summary>Starts emitting from the beginning of the duration, with the burst first; also the effects under it unless told not to.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren)
            ForChildren(static s => s.Play(false));
        IsPlaying = true;
        playTime = 0f;
        emitDebt = 0f;
        if (burstCount > 0)
            Emit(burstCount);
    }

    /// <summary>Stops emitting; the particles already out live on unless cleared.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        if (withChildren)
            ForChildren(s => s.Stop(clear, false));
        IsPlaying = false;
        if (clear)
            particles.Clear();
    }

    public void Clear(bool withChildren = true)
    {
        if (withChildren)
            ForChildren(static s => s.Clear(false));
        particles.Clear();
    }

    /// <summary>Emits particles now from the object, scaled by the quality level.</summary>
    public void Emit(int count) => Emit(count, Transform.Position);

    /// <summary>Emits particles now from a world position instead of the object's.</summary>
    public void Emit(int count, Vector3 position)
    {
        var scaled = count * RenderQuality.ParticleScale;
        var whole = (int)scaled;
        if (random.NextSingle() < scaled - whole)
            whole++;
        Spawn(whole, position);
    }

    /// <summary>Restarts the random sequence, so an effect looks the same each time (tests, screenshots).</summary>
    public void SetSeed(int seed) => random = new Random(seed);

    protected override void OnEnable()
    {
        active.Add(this);
        if (playOnAwake)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        active.Remove(this);
        IsPlaying = false;
        Clear();
    }

    internal static void Reset() => active.Clear();

    protected internal override void Update() => Simulate(Time.DeltaTime);

    internal void Simulate(float delta)
    {
        if (delta <= 0f)
            return;
        var gravity = Physics.Gravity * gravityModifier;
        var slow = 1f / (1f + drag * delta);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += delta;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + gravity * delta) * slow;
            p.Position += p.Velocity * delta;
            particles[i] = p;
        }
        if (IsPlaying && !looping && playTime >= duration && particles.Count == 0)
            IsPlaying = false;
        if (!IsEmitting)
            return;
        playTime += delta;
        emitDebt += emissionRate * delta * RenderQuality.ParticleScale;
        var due = (int)emitDebt;
        emitDebt -= due;
        Spawn(due, Transform.Position);
    }

    /// <summary>The size and colour of a particle at its age.</summary>
    public (float Size, Color Color) Look(in Particle particle) =>
        (Mathf.Lerp(startSize, endSize, particle.Life), Color.Lerp(startColor, endColor, particle.Life));

    private void ForChildren(Action<ParticleSystem> call)
    {
        foreach (var child in GetComponentsInChildren<ParticleSystem>())
        {
            if (child != this)
                call(child);
        }
    }

    private void Spawn(int count, Vector3 origin)
    {
        var forward = Transform.Forward;
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
        {
            var direction = ConeDirection(forward);
            var speed = Mathf.Lerp(startSpeedMin, startSpeedMax, random.NextSingle());
            var offset = shapeRadius > 0f ? RandomInSphere() * shapeRadius : Vector3.Zero;
            var lifetime = Mathf.Lerp(startLifetimeMin, startLifetimeMax, random.NextSingle());
            particles.Add(new Particle(origin + offset, direction * speed, 0f, lifetime, random.NextSingle()));
        }
    }

    private Vector3 ConeDirection(Vector3 forward)
    {
        var cosine = MathF.Cos(Math.Clamp(coneAngle, 0f, 180f) * Mathf.Deg2Rad);
        var z = Mathf.Lerp(cosine, 1f, random.NextSingle());
        var angle = random.NextSingle() * MathF.PI * 2f;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var local = new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        return Rotations.FromToRotation(Vectors.Forward, forward).Rotate(local);
    }

    private Vector3 RandomInSphere()
    {
        while (true)
        {
            var v = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f)
                return v;
        }
    }
}
