/*
 * Checks the timing of idle variants on a menu character: the controller picks a variant at
 * intervals, each has an earliest start time, and playing one pushes that time on by its interval.
 * The tests step the clock and read the start times and the animator's idle parameter.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items.MenuModels;
using Setting = Hollowtown.Game.Items.MenuModels.MenuModelAnimatorController.AnimationIndexWithTime;

namespace Hollowtown.Game.Tests.Items.MenuModels;

public sealed class MenuModelAnimatorControllerTests : WorldTest
{
    private readonly Animator animator;
    private readonly MenuModelAnimatorController idle;

    public MenuModelAnimatorControllerTests()
    {
        var character = new GameObject("Character");
        character.SetActive(false);
        animator = character.AddComponent<Animator>();
        animator.Controller = MenuModelAnimatorAssets.Character();
        idle = character.AddComponent<MenuModelAnimatorController>();
        idle.animator = animator;
        idle.timeBetweenIdleChange = 1f;
        // A fixed seed repeats the same picks on each run.
        idle.random = new Random(3);
        idle.animationsSettings =
        [
            new Setting { index = 0 },
            new Setting { index = 1, timeInterval = 1000f, minStartTime = 30f },
        ];
        character.SetActive(true);
    }

    // The default variant is always allowed: picking it must not end the variation for good.
    [Fact]
    public void AVariantWaitsForItsStartTime_ThenPlaysOnce()
    {
        var firstAllowed = idle.AnimationsAllowStartTimes[1];

        // 290 steps of 0.1 are 29 seconds, just short of the variant's 30.
        Tick(290, 0.1f);
        Assert.Equal(firstAllowed, idle.AnimationsAllowStartTimes[1]);
        Assert.NotEqual(1, animator.GetInteger(MenuModelAnimatorController.IdleTypeParameter));

        Tick(300, 0.1f);
        // By 59 seconds it has played, and its interval of 1000 puts the next start far beyond the
        // test's end.
        Assert.True(idle.AnimationsAllowStartTimes[1] > 1000f);
        Assert.Equal(0, animator.GetInteger(MenuModelAnimatorController.IdleTypeParameter));
    }

    [Fact]
    public void LockingForcesTheDefaultIdleAndHoldsIt()
    {
        Tick(5, 0.1f);
        idle.LockOnDefaultIdle(true);
        // The trigger may still be waiting or already be spent on entering Idle, so either state
        // passes.
        Assert.True(animator.GetBool(MenuModelAnimatorController.ForceDefaultTrigger) || animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // 70 more seconds run past the start time of 30, yet it stays unchanged: a locked
        // controller starts no variant.
        Tick(700, 0.1f);
        Assert.Equal(30f, idle.AnimationsAllowStartTimes[1], 3);
        Assert.Equal(0, animator.GetInteger(MenuModelAnimatorController.IdleTypeParameter));
    }
}
