/*
 * Loads the shooting range and checks two of its moving parts by position and direction: the
 * gliding target and the sparks of a shot. Both tests register and load the scene, then step the
 * clock in frames of 0.02 s.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The shooting range as its builder makes it.</summary>
public sealed class WeaponRangeSceneTests : ProgressWorld
{
    [Fact]
    public void TheSecondTargetGlidesDownItsLaneAtHalfAMetreASecond_AndTurnsBackAtTheEnd()
    {
        NewSave();
        WeaponRangeScene.Register();
        SceneManager.LoadScene(WeaponRangeScene.Name);
        TickUntil(() => GameObject.Find("GlidingTarget") is not null, "the range's gliding target", 10);
        var target = GameObject.Find("GlidingTarget")!;
        var start = Time.GameTime;

        Tick(200, 0.02f);
        // The expected position comes from the game clock itself: at 4 s it is 4 - 0.5 * 4 = 2.
        // The tolerance of 0.05 equals 0.1 s of travel.
        Assert.Equal(4f - 0.5f * Time.GameTime, target.Transform.Position.Z, 0.05f);
        // Guards the check above, which would also hold if the clock had stood still.
        Assert.True(Time.GameTime - start > 3.9f);
        Tick(1000, 0.02f);
        // 24 s in: down to -4 after 16 s, then 8 s back up to 0
        Assert.Equal(0f, target.Transform.Position.Z, 0.05f);
        Assert.Equal((-2.5f, 1f), (target.Transform.Position.X, target.Transform.Position.Y));
    }

    [Fact]
    public void TheShotsSparksLeaveTowardTheDummy()
    {
        NewSave();
        WeaponRangeScene.Register();
        SceneManager.LoadScene(WeaponRangeScene.Name);
        Tick(2, 0.02f);
        // the hand holds the pistol well off the line to the dummy
        GameObject.Find("RightHand")!.Transform.LocalRotation = Rotations.Euler(0f, 30f, 0f);
        // The shot is recognised by its log line, and two more frames pass before the sparks are
        // read.
        TickUntil(() => Logs.Contains(LogLevel.Info, "WeaponRangeScene: shot fired"), "the range's shot", 200);
        Tick(2, 0.02f);

        var sparks = EngineObject.FindFirstObjectByType<Hollowtown.Game.Player.Weapons.OnItemUseRotated>()!;
        var toDummy = System.Numerics.Vector3.Normalize(GameObject.Find("Dummy")!.Transform.Position - sparks.Transform.Position);
        // A dot product above 0.99 allows about 8 degrees of error. Sparks that merely followed a
        // hand turned 30 degrees away would reach only about 0.87.
        Assert.True(System.Numerics.Vector3.Dot(sparks.Transform.Forward, toDummy) > 0.99f, $"the sparks leave along {sparks.Transform.Forward}");
    }
}
