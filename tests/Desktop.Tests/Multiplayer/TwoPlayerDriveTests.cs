namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>
/// One player watches the other drive his car down the road, with the driver hidden inside and beside it once out.
/// </summary>
public sealed class TwoPlayerDriveTests : TwoPlayerRun
{
    [Fact]
    public async Task TheJoinerSeesTheMastersCarGlideDownTheRoadWithHimHiddenInside_AndHimStandingBesideItOnceOut()
    {
        var (_, joiner) = await PlayBoth("drive-master", "drive-joiner");

        var watched = DriveLine().Match(joiner.Output);
        Assert.True(watched.Success, joiner.Output);
        Assert.InRange(Number(watched, "metres"), 80, 200);
        // ten updates a second shown as they come would leave five frames in six still and jump a metre and more;
        // a stall of the driver's machine is seen as a jump or two, which is what a player there would see too
        var underWay = Number(watched, "moving");
        Assert.True(underWay > 120, watched.Value);
        Assert.True(Number(watched, "still") < underWay * 0.1, watched.Value);
        Assert.True(Number(watched, "jumps") <= underWay * 0.02, watched.Value);
        Assert.Equal(underWay, Number(watched, "hidden"));
        Assert.True(Number(watched, "apart") < 1.5, watched.Value);
        Assert.InRange(Number(watched, "standing"), 1, 4.5);
    }
}
