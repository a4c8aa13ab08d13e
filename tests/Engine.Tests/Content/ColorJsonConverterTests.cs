/*
 * Fixes the JSON forms of a colour: a hex string with or without alpha, or an object with channel
 * values. The converter is registered through the shared options, and reading, refusing and
 * writing are tested apart.
 */
using System.Text.Json;

namespace Hollowtown.Engine.Tests.Content;

public sealed class ColorJsonConverterTests
{
    private static readonly JsonSerializerOptions options = new() { Converters = { new ColorJsonConverter() } };

    /// <summary>
    /// Alpha is 1 when left out of either form. Hex pairs are divided by 255, so 80 becomes 128 /
    /// 255 and not exactly a half.
    /// </summary>
    [Theory]
    [InlineData("\"#FF0000\"", 1f, 0f, 0f, 1f)]
    [InlineData("\"#00FF0080\"", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("{\"R\": 0.1, \"G\": 0.2, \"B\": 0.3}", 0.1f, 0.2f, 0.3f, 1f)]
    [InlineData("{\"R\": 0.5, \"G\": 0.5, \"B\": 0.5, \"A\": 0.25}", 0.5f, 0.5f, 0.5f, 0.25f)]
    public void ReadsHexAndChannelForms(string json, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), JsonSerializer.Deserialize<Color>(json, options));

    [Theory]
    [InlineData("\"red\"")]
    [InlineData("\"#12345\"")]
    [InlineData("{\"R\": 1, \"Q\": 1}")]
    [InlineData("7")]
    public void RefusesAnythingElse(string json) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Color>(json, options));

    [Fact]
    public void WritesTheHexFormItReadsBack()
    {
        var colour = new Color(1f, 0.5f, 0f, 1f);
        var json = JsonSerializer.Serialize(colour, options);
        // 0.5 * 255 is 127.5, which is written as 128, hex 80. Reading that gives about 0.502,
        // hence the comparison to two places only.
        Assert.Equal("\"#FF8000FF\"", json);
        Assert.Equal(colour.G, JsonSerializer.Deserialize<Color>(json, options).G, 2);
    }
}
