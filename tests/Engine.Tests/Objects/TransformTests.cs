/*
 * Checks the geometry of Transform: conversion between local and world space, rotating about a
 * point, looking at a target, and parent-child placement. Expected values follow from forward
 * being +Z and a yaw of 90 turning it to +X.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Objects;

public sealed class TransformTests : WorldTest
{
    [Fact]
    public void PointsAndDirectionsConvertBothWays()
    {
        var t = new GameObject("T").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.Rotation = Rotations.Euler(0, 90, 0);
        t.LocalScale = new Vector3(2, 2, 2);

        var world = t.TransformPoint(new Vector3(0, 0, 1));
        // Scale comes first, then rotation, then position: (0, 0, 1) becomes (0, 0, 2), then (2,
        // 0, 0), then (3, 2, 3).
        GameObjectTests.AssertClose(new Vector3(3, 2, 3), world);
        GameObjectTests.AssertClose(new Vector3(0, 0, 1), t.InverseTransformPoint(world));
        GameObjectTests.AssertClose(Vectors.Right, t.Forward);
        GameObjectTests.AssertClose(Vectors.Forward, t.InverseTransformDirection(Vectors.Right));
    }

    [Fact]
    public void RotateAroundMovesAndTurns()
    {
        var t = new GameObject("T").Transform;
        t.Position = new Vector3(0, 0, 5);
        // The object turns along with its orbit, so its forward ends on +X as well.
        t.RotateAround(Vector3.Zero, Vectors.Up, 90f);
        GameObjectTests.AssertClose(new Vector3(5, 0, 0), t.Position);
        GameObjectTests.AssertClose(Vectors.Right, t.Forward);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new GameObject("T").Transform;
        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(1, 0, -4));
        GameObjectTests.AssertClose(Vectors.Back, t.Forward);
    }

    [Fact]
    public void ChildFollowsItsParent()
    {
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(5, 0, 0);
        parent.Rotation = Rotations.Euler(0, -90, 0);
        // The parent's yaw of -90 turns the offset (0, 0, 2) into (-2, 0, 0), and adding x = 5
        // gives 3.
        GameObjectTests.AssertClose(new Vector3(3, 0, 0), child.Position);
        // Angles are reported as positive, so -90 reads as 270.
        Assert.Equal(270f, child.EulerAngles.Y, 2);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C", parent).Transform;
        // Accepting this would make a loop in the hierarchy, so SetParent throws.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
