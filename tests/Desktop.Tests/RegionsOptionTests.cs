/*
 * Parses command lines holding --regions and compares the error, or the endpoints read when there
 * is none.
 */
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Desktop.Tests;

public class RegionsOptionTests
{
    private const string Refused = "--regions needs CODE=HOST:PORT entries, separated by commas";

    /// <summary>
    /// A repeated code, a missing port, an empty code, a space in the code and port 0 all end in
    /// the same message; the repeated code is refused although its two ports differ.
    /// </summary>
    [Theory]
    [InlineData("eu=127.0.0.1:7801,us=10.0.0.2:7802", null)]
    [InlineData("eu=127.0.0.1:7801,eu=127.0.0.1:7802", Refused)]
    [InlineData("eu=127.0.0.1", Refused)]
    [InlineData("=127.0.0.1:7801", Refused)]
    [InlineData("e u=127.0.0.1:7801", Refused)]
    [InlineData("eu=127.0.0.1:0", Refused)]
    public void The_Region_List_Is_Read_Or_Refused(string value, string? expectedError)
    {
        var options = DesktopOptions.Parse(["--server", "127.0.0.1:7777", "--regions", value], out var error);

        Assert.Equal(expectedError, error);
        if (expectedError is null)
            Assert.Equal([new ServerEndpoint("eu", "127.0.0.1", 7801), new ServerEndpoint("us", "10.0.0.2", 7802)], options.Regions);
    }

    /// <summary>
    /// The list itself is valid here, so the error can only come from the absent --server.
    /// </summary>
    [Fact]
    public void Regions_Need_A_Server_For_The_Backend()
    {
        DesktopOptions.Parse(["--regions", "eu=127.0.0.1:7801"], out var error);

        Assert.Equal("--regions needs --server for the backend and chat", error);
    }
}
