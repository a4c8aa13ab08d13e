/*
 * Plays one muzzle flash as a routine: StartEffect starts Pulse, which waits out the delay, shows
 * the mesh at a random roll, then moves the light's intensity up and down over effectTime. It ends
 * by putting back the intensity it read at the start and switching off light and mesh. A missing
 * light or mesh is skipped.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Player.Weapons;

/// <summary>One flash per shot: the flash mesh for a frame, turned at random, and a light pulse rising and falling.</summary>
public sealed class MuzzleFlashEffect : Component
{
    public Light? muzzleLight;
    public Transform? muzzleFlash;
    public float effectTime = 0.08f;
    public float delay;
    private float muzzleLightOriginalIntensity = 1f;

    public void StartEffect()
    {
        if (effectTime != 0f)
            StartRoutine(Pulse());
    }

    private IEnumerator<object?> Pulse()
    {
        var time = 0f;
        if (muzzleLight.Alive())
            muzzleLightOriginalIntensity = muzzleLight.intensity;
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        if (muzzleFlash.Alive())
        {
            muzzleFlash.Rotate(Vectors.Forward, Random.Shared.NextSingle() * 360f);
            muzzleFlash.GameObject.SetActive(true);
        }
        if (muzzleLight.Alive())
            muzzleLight.Enabled = true;
        while (time < effectTime)
        {
            yield return null;
            // The phase gives a triangle: with effectTime 0.08, time 0.02 is phase 0.25 and
            // intensity 0.5, time 0.04 is the peak of 1, and time 0.06 is 0.5 again.
            var phase = time / effectTime;
            if (muzzleLight.Alive())
                muzzleLight.intensity = phase <= 0.5f ? 2f * phase : 2f * (1f - phase);
            if (muzzleFlash.Alive())
                muzzleFlash.GameObject.SetActive(false);
            time += Time.DeltaTime;
        }
        if (muzzleLight.Alive())
        {
            muzzleLight.intensity = muzzleLightOriginalIntensity;
            muzzleLight.Enabled = false;
        }
        if (muzzleFlash.Alive())
            muzzleFlash.GameObject.SetActive(false);
    }
}
