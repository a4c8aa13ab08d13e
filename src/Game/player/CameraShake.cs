/*
 * Shake starts a routine that samples Perlin noise each frame and sends position and rotation
 * offsets to the CameraController, but only if the weapon's owner is this client. The latest
 * offsets also stay readable here.
 */
using System.Collections;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Player;

/// <summary>A short noise shake of the camera when this client's own weapon fires; a remote player's weapon leaves the camera be.</summary>
public sealed class CameraShake : Component
{
    public float intensivity = 1f;
    public float duration = 0.2f;
    public Vector3 posInfluence = new(0.2f, 0.2f, 0.2f);
    public Vector3 rotInfluence = Vector3.One;
    private float time;
    private Vector3 posShake;
    private Vector3 rotShake;
    private NetworkView? ownerView;
    private bool ownerLookedUp;
    private Routine? shaking;

    public Vector3 PositionShake => posShake;

    public Vector3 RotationShake => rotShake;

    public void Shake()
    {
        // A failed lookup is not remembered, so a weapon without an owner yet tries again at the
        // next shot.
        if (!ownerLookedUp)
        {
            ownerView = GetComponentInParent<ItemBehavior>()?.ItemOwner?.GetComponentInParent<NetworkObject>()?.View;
            ownerLookedUp = ownerView is not null;
        }
        if (ownerView is not { IsMine: true })
            return;
        // A new shot restarts the shake; two routines would share the time field and both push the
        // camera.
        StopRoutine(shaking);
        shaking = StartRoutine(ShakeRoutine());
    }

    /// <summary>
    /// This factor scales the time fed to the noise, so it sets the speed of the shake, not its
    /// reach: 1 becomes 0.5.
    /// </summary>
    protected override void Awake() => intensivity *= 0.5f;

    private IEnumerator ShakeRoutine()
    {
        time = 0f;
        var seed = Random.Shared.NextSingle();
        // The first frame always shakes; the time grows after each frame.
        do
        {
            posShake = new Vector3(posInfluence.X * Noise(seed), posInfluence.Y * Noise(seed + 1f), posInfluence.Z * Noise(seed + 2f));
            rotShake = new Vector3(rotInfluence.X * Noise(seed), rotInfluence.Y * Noise(seed - 1f), rotInfluence.Z * Noise(seed - 2f));
            CameraController.Instance?.AddEffectToCam(posShake, rotShake);
            yield return null;
            time += Time.DeltaTime;
        }
        while (time < duration);
        shaking = null;
    }

    /// <summary>
    /// Maps a sample from 0..1 to -1..1: 0 gives -1, 0.5 gives 0, 1 gives 1.
    /// </summary>
    private float Noise(float seed) => 2f * PerlinNoise.Sample(seed, Time.GameTime * intensivity) - 1f;
}
