/*
 * Plays a random horn clip when the car controller reports that a player is holding it up. While
 * enabled it listens to OnPlayerStopCar, which can fire on many physics steps in a row; PlayHonk
 * uses a flag and a wait to turn that stream into single honks.
 */
using System.Collections;
using Hollowtown.Engine;

namespace Hollowtown.Game.World.Traffic;

/// <summary>Honks, at most once per delay, while a player keeps the car stopped.</summary>
public sealed class HonkController : Component
{
    public TrafficCarController? trafficCarController;
    public AudioSource? audioSource;
    public float honkDelayTime = 2f;
    public List<AudioClip> honks = [];

    private WaitSeconds wait = new(2f);
    private bool isSoundPlaying;

    protected override void Start() => wait = new WaitSeconds(honkDelayTime);

    protected override void OnEnable()
    {
        if (trafficCarController is not null)
            trafficCarController.OnPlayerStopCar += Honk;
    }

    protected override void OnDisable()
    {
        if (trafficCarController is not null)
            trafficCarController.OnPlayerStopCar -= Honk;
        // A routine cut off during its wait never reaches its own reset, and the flag left set
        // would block later honks.
        isSoundPlaying = false;
    }

    private void Honk() => StartRoutine(PlayHonk());

    private IEnumerator PlayHonk()
    {
        if (honks.Count == 0 || isSoundPlaying || audioSource is null)
            yield break;
        isSoundPlaying = true;
        audioSource.PlayOneShot(honks[Random.Shared.Next(honks.Count)]);
        yield return wait;
        isSoundPlaying = false;
    }
}
