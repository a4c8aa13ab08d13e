/*
 * Checks the byte form of PlayerAnimationsData, which loses detail on the way. Records pairs each
 * sent record with the one expected back, and RoundTrip sends it through Serialize and
 * Deserialize, so whole records are compared. The other tests give Deserialize bytes it has to
 * refuse, which it reports by returning null.
 */
using Hollowtown.Game.Player;
using Hollowtown.Services.Net;

namespace Hollowtown.Game.Tests.Player;

public sealed class PlayerAnimationsDataTests
{
    private static PlayerAnimationsData RoundTrip(PlayerAnimationsData record) =>
        (PlayerAnimationsData)PlayerAnimationsData.Deserialize(PlayerAnimationsData.Serialize(record))!;

    /// <summary>
    /// The expected values fit tenths held in one byte: 0.99 gives 9 and returns as 0.9, while 26
    /// gives 260, wraps to 4 and returns as 0.4. An ItemType of -1 returns as 255.
    /// </summary>
    public static TheoryData<PlayerAnimationsData, PlayerAnimationsData> Records => new()
    {
        {
            new PlayerAnimationsData { MoveMagnitude = 0.99f, SpeedPercentage = 1.25f, StopDir = -1f, ItemType = -1, ItemAction = 2, MoveAngle = 35.5f },
            new PlayerAnimationsData { MoveMagnitude = 0.9f, SpeedPercentage = 1.2f, StopDir = -1f, ItemType = 255, ItemAction = 2, MoveAngle = 35.5f }
        },
        {
            new PlayerAnimationsData { StopDir = 1f, IsZoom = true, IsDead = true, IsCampfireRest = true, HorAimAngle = -12f, VerAimAngle = 40f },
            new PlayerAnimationsData { StopDir = 1f, IsZoom = true, IsDead = true, IsCampfireRest = true, HorAimAngle = -12f, VerAimAngle = 40f }
        },
        {
            new PlayerAnimationsData { IsGrounded = true, IsSprinting = true, SpeedPercentage = 26f },
            new PlayerAnimationsData { IsGrounded = true, IsSprinting = true, SpeedPercentage = 0.4f }
        },
    };

    [Theory, MemberData(nameof(Records))]
    public void TravelsCutToBytesAndFlags(PlayerAnimationsData sent, PlayerAnimationsData received) =>
        Assert.Equal(received, RoundTrip(sent));

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 9, 0, 0, 0, 0 })]
    public void RefusesBytesThatAreNotExactlyOneRecord(byte[] bytes) => Assert.Null(PlayerAnimationsData.Deserialize(bytes));

    [Fact]
    public void RefusesTrailingBytesAndNumbersThatAreNotFinite()
    {
        var writer = new NetWriter();
        // Write accepts the NaN, so the refusal comes from the reading side.
        new PlayerAnimationsData { MoveAngle = float.NaN }.Write(writer);
        Assert.Null(PlayerAnimationsData.Deserialize(writer.ToArray()));
        var bytes = PlayerAnimationsData.Serialize(new PlayerAnimationsData());
        Assert.Null(PlayerAnimationsData.Deserialize([.. bytes, 0]));
    }
}
