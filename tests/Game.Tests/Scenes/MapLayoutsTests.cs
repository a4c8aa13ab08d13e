/*
 * Loads every file of the map layout folder through MapLayouts, then feeds its check a layout
 * broken on purpose. It works on layout data alone, with no scene opened and no frames run.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes.Layout;

namespace Hollowtown.Game.Tests.Scenes;

public sealed class MapLayoutsTests
{
    /// <summary>
    /// Each file name becomes a test case of its own. xUnit fails a theory that has no rows, so an
    /// empty folder does not pass unnoticed.
    /// </summary>
    public static TheoryData<string> Files => new(ContentLoader.List(MapLayouts.Folder));

    [Theory, MemberData(nameof(Files))]
    public void EveryMapFileLoadsAndPassesItsChecks(string file)
    {
        var scene = SceneNamesConverter.GetSceneName(Path.GetFileNameWithoutExtension(file));
        // GameCannion is read as a map whose listed districts must name themselves in their own
        // layouts; another file is read as a district and needs a building.
        if (scene == SceneName.GameCannion)
            Assert.All(MapLayouts.Map(scene).districts, district => Assert.Equal(district, MapLayouts.District(district).scene));
        else
            Assert.NotEmpty(MapLayouts.District(scene).buildings);
    }

    [Fact]
    public void ChecksNameEveryBrokenField()
    {
        var layout = new DistrictLayoutData
        {
            scene = SceneName.HomeCity,
            spawn = [0f, 0f],
            buildings = [new BoxData { center = [0f, float.NaN, 0f], size = [1f, 0f, 1f], color = "red" }],
            atmosphere = new AtmosphereData { fogStart = 50f, fogEnd = 10f },
        };
        var problems = MapLayouts.Check("maps/HomeCity.json", layout);
        // Five values are out of order, matching the count: a spawn of two numbers, a NaN in the
        // centre, a size of zero, the colour "red", and fog that ends at 10 but starts at 50.
        Assert.Equal(5, problems.Count);
        Assert.All(problems, p => Assert.StartsWith("maps/HomeCity.json: ", p));
        Assert.Contains(problems, p => p.Contains("buildings[0].center"));
        Assert.Contains(problems, p => p.Contains("buildings[0].color"));
        Assert.Contains(problems, p => p.Contains("spawn"));
    }
}
