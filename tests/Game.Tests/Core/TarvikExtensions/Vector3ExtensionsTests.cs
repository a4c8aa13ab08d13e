/*
 * Checks turning a point around a pivot by angles in degrees about the three axes.
 */
using System.Numerics;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Tests.Core.TarvikExtensions;

public sealed class Vector3ExtensionsTests
{
    /// <summary>
    /// Each row holds the angles, the offset from the pivot and the expected offset. In the last
    /// row the x turn takes +y to +z, and the y turn then takes +z to +x; the other order would end
    /// elsewhere.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new(0, 90, 0), new(1, 0, 0), new(0, 0, -1) },
        { new(90, 0, 0), new(0, 1, 0), new(0, 0, 1) },
        { new(0, 0, 90), new(1, 0, 0), new(0, 1, 0) },
        // z first, then x, then y
        { new(90, 90, 0), new(0, 1, 0), new(1, 0, 0) },
    };

    [Theory, MemberData(nameof(Turns))]
    public void RotatePointAroundPivot(Vector3 angles, Vector3 offset, Vector3 expected)
    {
        // A pivot away from the origin catches a rotation about the origin instead.
        var pivot = new Vector3(2, 3, 4);
        var turned = (pivot + offset).RotatePointAroundPivot(pivot, angles);
        Assert.True(Vector3.Distance(pivot + expected, turned) < 1e-5f, $"{turned}");
    }
}
