/*
 * Opens the real map, waits until a cow grazes, and then follows that one cow from grazing to
 * walking. Poses are read from the transforms of its head and leg, so the test covers the movement
 * the animation produces as well as the state's name.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.World.Animals;

/// <summary>HomeCity's cows as the district builds them.</summary>
public sealed class CowAnimationTests : WorldTest
{
    [Fact]
    public void ACowWalksWhileItWanders_AndGrazesWithItsHeadDownWhileItStands()
    {
        MapWorld.OpenWithLocalPlayer();
        TickUntil(() => GameObject.Find("Cow") is not null, "a cow");
        // a cow's wandering is random, and one may circle its home a long while before it stops: watch the herd
        var herd = EngineObject.FindObjectsByType<Animator>().Where(a => a.GameObject.Name == "Cow").ToList();
        Animator? Grazing() => herd.FirstOrDefault(a => a.GetCurrentAnimatorStateInfo(0).IsName(CowAnimations.Eat));
        TickUntil(() => Grazing() is not null, "a cow grazing", 2000, 0.05f);
        // Keeps one animator from here on. Grazing() searches the herd afresh at each call and
        // could return another cow later.
        var animator = Grazing()!;
        var cow = animator.GameObject;
        var head = cow.Transform.Children.First(t => t.GameObject.Name == CowAnimations.Head);
        var leg = cow.Transform.Children.First(t => t.GameObject.Name == CowAnimations.Legs[0].Name);

        // Gives the head 1 s (20 ticks of 0.05 s) to come down before its angle is read.
        Tick(20, 0.05f);
        Assert.InRange(head.LocalEulerAngles.X, 30f, 50f);
        TickUntil(() => animator.GetCurrentAnimatorStateInfo(0).IsName(CowAnimations.Walk), "the cow walking", 2000, 0.05f);
        // These are quaternion components, not degrees: for a turn about X alone, a spread of 0.1
        // is roughly 11 degrees.
        var swing = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            Tick(1, 0.05f);
            swing.Add(leg.LocalRotation.X);
        }
        Assert.True(swing.Max() - swing.Min() > 0.1f, "the leg swings");
    }
}
