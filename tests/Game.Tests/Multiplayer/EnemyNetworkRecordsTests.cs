/*
 * Checks that the values sent along with a new enemy survive packing into an object array, and
 * that an array of another shape is refused.
 */
using System.Numerics;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.Multiplayer;

public sealed class EnemyNetworkRecordsTests
{
    [Fact]
    public void CreationData_RoundTrips()
    {
        var data = EnemyInstantationDataController.CreateInstantationData(7, new Vector3(10f, 0f, 5f), 12.5f, -1);

        Assert.True(EnemyInstantationDataController.TryGetInstantationData(data, out var read));
        Assert.Equal((7, new Vector3(10f, 0f, 5f), 12.5f, -1), read);
    }

    /// <summary>
    /// In order: empty, one value short, an id of the wrong type, a negative id, a position that
    /// isn't a number, an infinite float and one value too many. Only the first integer must not be
    /// negative; the last may be -1.
    /// </summary>
    public static TheoryData<object?[]> Malformed => new()
    {
        Array.Empty<object?>(),
        new object?[] { 7, new Vector3(1f), 12.5f },
        new object?[] { "7", new Vector3(1f), 12.5f, -1 },
        new object?[] { -1, new Vector3(1f), 12.5f, -1 },
        new object?[] { 7, new Vector3(float.NaN), 12.5f, -1 },
        new object?[] { 7, new Vector3(1f), float.PositiveInfinity, -1 },
        new object?[] { 7, new Vector3(1f), 12.5f, -1, 0 },
    };

    /// <summary>
    /// Refusal is a false return and not an exception.
    /// </summary>
    [Theory, MemberData(nameof(Malformed))]
    public void CreationData_RefusesOtherShapes(object?[] data) =>
        Assert.False(EnemyInstantationDataController.TryGetInstantationData(data, out _));
}
