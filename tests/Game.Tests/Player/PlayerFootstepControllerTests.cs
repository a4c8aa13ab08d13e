/*
 * Checks how PlayerFootstepController turns the step events of PlayerAnimatorEvents into sound on
 * one AudioSource per foot. The parts are wired in a template, and the test raises events on an
 * instance after one tick.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

public sealed class PlayerFootstepControllerTests : WorldTest
{
    [Fact]
    public void AFootStillSoundingSkipsItsNextStepAndBackStepsAreQuieter()
    {
        Templates.Register("Feet", root =>
        {
            var steps = root.AddComponent<PlayerFootstepController>();
            steps.playerAnimatorEvents = root.AddComponent<PlayerAnimatorEvents>();
            steps.footstepsSounds = [SynthesizedClips.NoiseBurst("Step", 1f, 5f)];
            steps.footstepRight = new GameObject("Right", root.Transform).AddComponent<AudioSource>();
            steps.footstepLeft = new GameObject("Left", root.Transform).AddComponent<AudioSource>();
            steps.footstepRight.playOnAwake = steps.footstepLeft.playOnAwake = false;
        });
        var feet = GameObject.Instantiate("Feet").GetComponent<PlayerFootstepController>()!;
        Tick();
        var events = feet.playerAnimatorEvents!;
        events.StepRight();
        var volume = feet.footstepRight!.volume;
        Assert.True(feet.footstepRight.IsPlaying);
        Assert.InRange(volume, 0.4f, 0.5f);
        Assert.InRange(feet.footstepRight.pitch, 0.8f, 1f);
        // No tick has passed, so the right foot is still sounding. An unchanged volume is the sign
        // that this step was skipped.
        events.StepRight();
        Assert.Equal(volume, feet.footstepRight.volume);
        // The left source has not played yet, so the sounding right foot cannot hold this step
        // back.
        events.StepBackLeft();
        Assert.InRange(feet.footstepLeft!.volume, 0.1f, 0.2f);
    }
}
