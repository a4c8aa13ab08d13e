using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// The designers' command for the level curve: makes the game's curve file from the authoring asset ("write"), or
/// says whether the file still matches the asset ("check"), and prints the test rows.
/// </summary>
public static class LevelCurveTool
{
    public const string CurveFile = "progression/PlayerLvlFnc.json";

    /// <summary>Runs on the content folder given; 0 when the file matches or was written, 1 when it differs, 64 on a bad mode.</summary>
    public static int Run(string mode, string contentFolder, TextWriter output)
    {
        if (mode is not ("check" or "write"))
        {
            output.WriteLine("level curve: the mode is check or write, not " + mode);
            return 64;
        }
        ContentLoader.Root = contentFolder;
        var asset = PlayerProgressionCurveAsset.Load();
        asset.Refresh();
        foreach (var row in asset.timeValuesToTest)
            output.WriteLine($"level {row.level}: {row.killsForLevelUp} kills");
        var path = Path.Combine(contentFolder, CurveFile);
        if (mode == "write")
        {
            File.WriteAllText(path, asset.jsonRepresentation);
            output.WriteLine($"level curve: wrote {path}");
            return 0;
        }
        var shipped = File.Exists(path) ? File.ReadAllText(path) : "";
        var difference = FirstDifference(shipped, asset.jsonRepresentation);
        output.WriteLine(difference is null ? $"level curve: {path} matches the asset" : $"level curve: {path} differs from the asset at {difference}");
        return difference is null ? 0 : 1;
    }

    /// <summary>Where two texts part, as a line number and both lines; none when they are the same byte for byte.</summary>
    public static string? FirstDifference(string shipped, string made)
    {
        if (shipped == made)
            return null;
        var a = shipped.Split('\n');
        var b = made.Split('\n');
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var left = i < a.Length ? a[i] : "(end)";
            var right = i < b.Length ? b[i] : "(end)";
            if (left != right)
                return $"line {i + 1}: file \"{left}\", asset \"{right}\"";
        }
        return "the line endings";
    }
}
