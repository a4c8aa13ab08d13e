/*
 * Tests the tool that turns the editable level curve asset into the curve file the game reads, and
 * the asset's own refresh and rounding. Run takes a verb, a content root and a writer, and answers
 * with an exit code: 0 for success, 1 for a file that differs from the asset and 64 for a verb it
 * doesn't know. Tests that write do so in a temporary content folder, while the first one checks
 * the shipped content.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Tests.DevTools;

public sealed class LevelCurveToolTests : WorldTest
{
    /// <summary>
    /// Taken before a test runs so that Dispose can put the static content root back after the tool
    /// has worked on another folder.
    /// </summary>
    private readonly string shippedRoot = ContentLoader.Root;

    /// <summary>
    /// Creates content/progression below the test's data folder and returns the content folder
    /// itself, since the file names are joined to that root. Without a curve argument no curve file
    /// is written.
    /// </summary>
    private string Folder(string asset, string? curve = null)
    {
        var root = Directory.CreateDirectory(Path.Combine(DataFolder, "content", "progression")).Parent!.FullName;
        File.WriteAllText(Path.Combine(root, PlayerProgressionCurveAsset.ContentFile), asset);
        if (curve is not null)
            File.WriteAllText(Path.Combine(root, LevelCurveTool.CurveFile), curve);
        return root;
    }

    [Fact]
    public void TheShippedAsset_MakesTheShippedCurveFileByteForByte()
    {
        var output = new StringWriter();
        Assert.Equal(0, LevelCurveTool.Run("check", shippedRoot, output));
        Assert.Contains("matches the asset", output.ToString());
        Assert.Contains("level 10: 20 kills", output.ToString());
    }

    [Fact]
    public void Write_MakesTheFileThatCheckThenAccepts_AndCheckNamesTheFirstDifferingLine()
    {
        var root = Folder("""{ "floatPrecision": 2, "progressionCurve": [ { "v": 10.126, "t": 1, "iT": 0.125 }, { "v": 30, "t": 5 } ] }""", "{}\n");
        var output = new StringWriter();

        Assert.Equal(1, LevelCurveTool.Run("check", root, output));
        Assert.Contains("line 1: file \"{}\", asset \"{\"", output.ToString());
        Assert.Equal(0, LevelCurveTool.Run("write", root, output));
        Assert.Equal(0, LevelCurveTool.Run("check", root, output));
        var written = File.ReadAllText(Path.Combine(root, LevelCurveTool.CurveFile));
        // At two decimals 0.125 is an exact half and goes to the even 0.12, while 10.126 simply
        // rounds up to 10.13.
        Assert.Contains("\"iT\": \"0.12\"", written);
        Assert.Contains("\"v\": \"10.13\"", written);
        Assert.True(PlayerProgressionCurve.TryParse(written, out var curve, out _));
        Assert.Equal(30f, curve.Evaluate(5f));
        Assert.Equal(64, LevelCurveTool.Run("rewrite", root, output));
    }

    [Fact]
    public void ADonorCurve_IsReadBesideTheAsset_AndReplacesItWhenAsked()
    {
        // Both donor keys have the value 7 and flat tangents, so level 3 between them reads 7; the
        // asset's own single key reads 2 everywhere. The two results therefore show which curve
        // was used.
        const string donor = """{"progressionKeys":[{"iT":"0","oT":"0","iW":"0","oW":"0","v":"7","t":"1"},{"iT":"0","oT":"0","iW":"0","oW":"0","v":"7","t":"9"}]}""";
        var asset = new PlayerProgressionCurveAsset { dataDonorJson = donor, timeValuesToTest = [new TimeValue { level = 3f }] };
        asset.progressionCurve.AddKey(1f, 2f);

        asset.Refresh();
        Assert.Equal(2f, asset.timeValuesToTest[0].killsForLevelUp);
        Assert.Equal(7f, asset.timeValuesToTestFromDonor[0].killsForLevelUp);

        asset.restoreFromDonor = true;
        asset.Refresh();
        Assert.Equal(7f, asset.timeValuesToTest[0].killsForLevelUp);
        Assert.Equal(7f, asset.replicatedCurve.Evaluate(3f));
        Assert.Equal(2, asset.LevelCurve.progressionKeys.Length);
    }

    /// <summary>
    /// 0.125 and 2.5 are exact in binary and so true halves: they go to 0.12 and 2, where rounding
    /// away from zero would give 0.13 and 3.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.135f, 2, 0.14f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(1.1234567f, 6, 1.123457f)]
    public void CapCurve_RoundsEveryNumberHalvesToEven(float value, int precision, float expected)
    {
        // The value fills all six numbers of the key, so a number that CapCurve left out would
        // show up in the comparison.
        var curve = new ValueCurve(new CurveKey(value, value, value, value, value, value));
        PlayerProgressionCurveAsset.CapCurve(curve, precision);
        var key = Assert.Single(curve.Keys);
        Assert.Equal(new CurveKey(expected, expected, expected, expected, expected, expected), key);
    }

    public override void Dispose()
    {
        ContentLoader.Root = shippedRoot;
        base.Dispose();
    }
}
