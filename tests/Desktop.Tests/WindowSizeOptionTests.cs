/*
 * Parses --window-size and compares the size or the error. A side below 320, such as 0 or -600, is
 * refused with the same message as a missing height.
 */
namespace Hollowtown.Desktop.Tests;

public class WindowSizeOptionTests
{
    [Theory]
    [InlineData("1024x600", 1024, 600, null)]
    [InlineData("720x720", 720, 720, null)]
    [InlineData("1024", 0, 0, "--window-size needs WIDTHxHEIGHT, each from 320 to 7680")]
    [InlineData("0x600", 0, 0, "--window-size needs WIDTHxHEIGHT, each from 320 to 7680")]
    [InlineData("1024x-600", 0, 0, "--window-size needs WIDTHxHEIGHT, each from 320 to 7680")]
    public void TheWindowSize_IsReadOrRefused(string value, int width, int height, string? expectedError)
    {
        var options = DesktopOptions.Parse(["--window-size", value], out var error);
        Assert.Equal(expectedError, error);
        // The zeros in the refused rows are not compared with anything.
        if (expectedError is null)
            Assert.Equal((width, height), (options.Width, options.Height));
    }

    /// <summary>
    /// An empty command line has to leave the default size in the options.
    /// </summary>
    [Fact]
    public void WithoutTheSwitch_TheWindowOpensAt1280x720()
    {
        var options = DesktopOptions.Parse([], out _);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }
}
