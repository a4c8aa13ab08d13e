using System.Globalization;
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Player;

namespace Hollowtown.Desktop.Scripting;

/// <summary>
/// Follows another player's car as this client shows it, frame by frame: how far it goes, whether it glides or jumps from
/// update to update, whether its driver is seated inside, and where he stands once he is out.
/// </summary>
public sealed class DriveWatch(float metres)
{
    /// <summary>Averaged over this long, a car faster than <see cref="MovingSpeed"/> is under way.</summary>
    private const float MotionWindowSeconds = 0.3f;
    private const float MovingSpeed = 3f;
    /// <summary>A frame in which the car moves less than this counts as a still one.</summary>
    private const float StillStep = 0.001f;
    /// <summary>How long the car stands after the drive before the watch ends.</summary>
    private const float ParkedSeconds = 0.5f;
    /// <summary>Steps of longer frames are scaled down to this long, so a stalled frame on a busy machine is not taken for a jump.</summary>
    private const float StepFrameSeconds = 1f / 60f;
    /// <summary>A step this long in a 60th of a second is four times the car's top speed: a jump, not a glide.</summary>
    private const float JumpStep = 1f;

    private readonly Queue<(float At, Vector3 Position)> recent = new();
    private Transform? car;
    private Vector3 start;
    private Vector3 last;
    private float lastAt = -1f;
    private float travelled;
    private int movingFrames;
    private int stillFrames;
    private int hiddenFrames;
    private float largestStep;
    private int jumps;
    private float farthestFromCar;
    private float parkedSince = -1f;
    private bool wasSeated;
    private bool gotOut;

    /// <summary>Takes this frame's look; true once the car has gone the distance and its driver stands beside it again.</summary>
    public bool Observe()
    {
        if (car is null || !car.IsAlive || !car.GameObject.ActiveInHierarchy)
        {
            if (OthersCar() is not { } found)
                return false;
            car = found;
            start = last = car.Position;
            recent.Clear();
        }
        var now = Time.GameTime;
        var position = car.Position;
        var step = Vector3.Distance(position, last);
        var frame = lastAt < 0f ? StepFrameSeconds : now - lastAt;
        (last, lastAt) = (position, now);
        travelled = MathF.Max(travelled, Vector3.Distance(start.Flat(), position.Flat()));
        recent.Enqueue((now, position));
        while (recent.Count > 1 && now - recent.Peek().At > MotionWindowSeconds)
            recent.Dequeue();
        var (since, from) = recent.Peek();
        var moving = now - since > MotionWindowSeconds * 0.5f && Vector3.Distance(from, position) / (now - since) > MovingSpeed;
        if (Driver() is not { } driver)
            return false;
        var seated = driver.playerModel is { ActiveSelf: false };
        wasSeated |= seated;
        // the drive ends as he gets out: the car's last metres arrive a little behind the news that he stepped out
        gotOut |= wasSeated && !seated;
        var apart = Vector3.Distance(driver.Transform.Position.Flat(), position.Flat());
        if (moving && !gotOut)
        {
            movingFrames++;
            if (step < StillStep)
                stillFrames++;
            if (seated)
                hiddenFrames++;
            var scaled = step * StepFrameSeconds / MathF.Max(frame, StepFrameSeconds);
            largestStep = MathF.Max(largestStep, scaled);
            if (scaled >= JumpStep)
                jumps++;
            farthestFromCar = MathF.Max(farthestFromCar, apart);
        }
        if (travelled < metres || seated || step >= StillStep)
        {
            parkedSince = -1f;
            return false;
        }
        if (parkedSince < 0f)
            parkedSince = now;
        if (now - parkedSince < ParkedSeconds)
            return false;
        Log.Info("Script: watched a drive of {0} m, {1} frames under way, {2} still, largest step {3} m a 60th of a second, {4} jumps of a metre or more, driver hidden in {5}, "
            + "at most {6} m from the car; then standing {7} m from it", Metres(travelled), movingFrames, stillFrames, Metres(largestStep), jumps, hiddenFrames,
            Metres(farthestFromCar), Metres(apart));
        return true;
    }

    private static Transform? OthersCar() =>
        GameObject.FindGameObjectsWithTag(TagConverter.GetTag(GameTags.Vehicle))
            .FirstOrDefault(v => v.ActiveInHierarchy && v.GetComponent<NetworkObject>() is { View: { IsMine: false } })?.Transform;

    private PlayerController? Driver() =>
        car?.GetComponent<NetworkObject>()?.View is { } view
            ? MultiplayerSetup.GetPlayerTransformByActorNumber(view.OwnerActorNumber)?.GetComponent<PlayerController>()
            : null;

    private static string Metres(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
