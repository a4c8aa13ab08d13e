/*
 * Plays a timed level-up sequence with sound, a scrolling spiral and an optional fading light.
 * Awake binds the two Start methods to the inherited ToRun and OnLowerQuality events, and both go
 * through StartSequence, differing only in whether the light runs. Update works apart from the
 * sequence and tilts the ground glow to the surface below.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Player.Combat;

namespace Hollowtown.Game.Progression;

/// <summary>
/// The level-up effect on the character: a sound, then a spiral that scrolls up once and, at normal quality, a light
/// that fades out; a glow on the ground follows the surface under it.
/// </summary>
public sealed class LevelUpEffect : EffectBase
{
    public const float LightSpeedMultiplier = 0.4f;
    public const float RaycastDistance = 0.5f;
    /// <summary>The spiral material's vertical texture offset.</summary>
    public const string SpiralOffsetProperty = "_MainTexOffsetY";

    public MeshRenderer? spiralMeshRenderer;
    public Light? levelUpLight;
    public AudioSource? audio;
    public Transform? groundGlow;
    public float fallingDownParticlesTime = 0.47f;
    public float fadeValueStart = 5f;
    public float fadeValueEnd;
    public float fadeTime = 2f;

    private float timePassed;
    private float offset;

    public override EffectTag Type => EffectTag.LevelUp;

    public void StartLevelUpEffectWithLight() => StartSequence(withLight: true);

    public void StartLevelUpEffectWithoutLight() => StartSequence(withLight: false);

    protected override void Awake()
    {
        ToRun.AddListener(StartLevelUpEffectWithLight);
        OnLowerQuality.AddListener(StartLevelUpEffectWithoutLight);
    }

    protected override void Update()
    {
        // A ray that hits nothing within 0.5 units leaves the glow at its last orientation.
        if (groundGlow is not null && Physics.Raycast(Transform.Position, -Vector3.UnitY, out var hit, RaycastDistance))
            groundGlow.Forward = hit.Normal;
    }

    private void StartSequence(bool withLight)
    {
        // Ends a sequence still running, so two spirals do not write the same material offset.
        StopAllRoutines();
        StartRoutine(Sequence(withLight));
    }

    private IEnumerator<object?> Sequence(bool withLight)
    {
        audio?.Play();
        yield return new WaitSeconds(fallingDownParticlesTime);
        // Not waited for, so the light fade runs alongside the spiral.
        StartRoutine(Spiral());
        if (withLight)
            StartRoutine(LightFade());
    }

    private IEnumerator<object?> Spiral()
    {
        offset = 0f;
        while (offset < 1f)
        {
            // At 0.4 per second the offset goes from 0 to 1 in about 2.5 seconds.
            offset += Time.DeltaTime * LightSpeedMultiplier;
            spiralMeshRenderer?.material.SetFloat(SpiralOffsetProperty, -offset);
            yield return null;
        }
    }

    private IEnumerator<object?> LightFade()
    {
        while (timePassed < fadeTime)
        {
            timePassed += Time.DeltaTime;
            // With the defaults, 1 second in gives 5 + (0 - 5) * 0.5 = 2.5; the clamp keeps the
            // last frame from passing fadeValueEnd.
            if (levelUpLight is not null)
                levelUpLight.intensity = fadeValueStart + (fadeValueEnd - fadeValueStart) * Math.Clamp(timePassed / fadeTime, 0f, 1f);
            yield return null;
        }
        timePassed = 0f;
    }
}
