/*
 * Checks the components that write sky, light and fog into the global RenderSettings.
 * ClimateChanger applies a whole climate by type, FogSetByQuality sets the fog range for the
 * current quality level, and FogDisabler ties the fog switch to its object being active. Quality
 * level and render settings are static, so each test sets the values it depends on before it acts.
 * The shipped climate content and its validation are checked as well.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class ClimateChangerTests : MapTest
{
    private readonly ClimateChanger changer;
    private readonly Light sun;

    public ClimateChangerTests()
    {
        sun = new GameObject("Sun").AddComponent<Light>();
        changer = new GameObject("Climate").AddComponent<ClimateChanger>();
        changer.directionalLight = sun;
        // Sunset appears twice so that the tests can tell that the first match is used. None of
        // the entries lists fog distances, which leaves them with the default range of each
        // quality level.
        changer.climates =
        [
            new ClimateData { climateType = ClimateType.Night, skybox = "SkyNight", ambient = new Color(0.1f, 0.1f, 0.2f), fog = Color.Black },
            new ClimateData
            {
                climateType = ClimateType.Sunset, skybox = "SkySunset", ambient = new Color(0.4f, 0.3f, 0.2f),
                fog = new Color(0.5f, 0.4f, 0.3f), directionalLightColor = new Color(1f, 0.6f, 0.4f),
            },
            new ClimateData { climateType = ClimateType.Sunset, skybox = "SecondSunset" },
        ];
    }

    [Theory]
    [InlineData(0, 5f, 30f)]
    [InlineData(1, 10f, 50f)]
    [InlineData(2, 10f, 70f)]
    public void TheFirstClimateOfTheTypeSetsSkyColoursAndTheDefaultFogOfTheLevel(int level, float start, float end)
    {
        QualitySettings.Level = level;
        // Starting from another fog mode proves that SetClimate itself switches to linear, the
        // mode in which start and end distances count.
        RenderSettings.FogMode = FogMode.Exponential;
        changer.SetClimate(ClimateType.Sunset);
        Assert.Equal("SkySunset", RenderSettings.Skybox);
        Assert.Equal(new Color(0.4f, 0.3f, 0.2f), RenderSettings.AmbientLight);
        Assert.Equal(new Color(0.5f, 0.4f, 0.3f), RenderSettings.FogColor);
        Assert.Equal(new Color(1f, 0.6f, 0.4f), sun.color);
        Assert.Equal((FogMode.Linear, start, end), (RenderSettings.FogMode, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
    }

    [Fact]
    public void AnUnknownTypeIsLoggedAndChangesNothing()
    {
        changer.SetClimate(ClimateType.Night);
        changer.SetClimate(ClimateType.DayCloudy);
        // An unknown type is logged instead of thrown, and the night sky set just before must
        // remain.
        Assert.Equal("Can not set climate! Climate DayCloudy does not exists", Assert.Single(Logs.Errors));
        Logs.Expect("Can not set climate!");
        Assert.Equal("SkyNight", RenderSettings.Skybox);
    }

    [Fact]
    public void TheShippedClimatesCoverEveryTypeWithARangePerLevel()
    {
        var climates = ClimateContent.Load().climates;
        // Comparing the sorted types with the full enum requires each type exactly once; a missing
        // or repeated climate fails.
        Assert.Equal(Enum.GetValues<ClimateType>(), climates.Select(c => c.climateType).Order());
        Assert.All(climates, c => Assert.Equal(QualitySettings.Count, c.fogDistancesForQuality.Count));
    }

    [Fact]
    public void AClimateWithoutARangeForEveryLevelFailsValidation()
    {
        // Two faults: there are only two ranges for three quality levels, and the second one
        // starts at 20 but ends at 10.
        var settings = new ClimateSettings
        {
            climates = [new ClimateData { climateType = ClimateType.Night, fogDistancesForQuality = [new(5f, 30f), new(20f, 10f)] }],
        };
        var errors = ClimateContent.Validate(settings);
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, e => e.Contains("needs 3 ranges"));
    }
}

public sealed class FogTests : MapTest
{
    /// <summary>
    /// Level 1 has no record, so the fog keeps the 1 and 2 set beforehand. Level 2 has two records
    /// and takes the first.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 20f)]
    [InlineData(1, 1f, 2f)]
    [InlineData(2, 8f, 90f)]
    public void FogByQualityTakesTheMatchingRecordOrLeavesTheFog(int level, float start, float end)
    {
        RenderSettings.FogStartDistance = 1f;
        RenderSettings.FogEndDistance = 2f;
        QualitySettings.Level = level;
        var fog = new GameObject("Fog");
        // Inactive while the records are filled in, because the component applies them on
        // activation.
        fog.SetActive(false);
        fog.AddComponent<FogSetByQuality>().setedValues =
        [
            new FogDistance { quality = 0, min = 3f, max = 20f },
            new FogDistance { quality = 2, min = 8f, max = 90f },
            new FogDistance { quality = 2, min = 9f, max = 99f },
        ];
        fog.SetActive(true);
        Assert.Equal((start, end), (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
    }

    [Fact]
    public void FogByQualityFollowsTheActiveDistrictChange()
    {
        QualitySettings.Level = 0;
        FogSetByQuality fog = null!;
        DistrictWorld.OpenLogic(_ =>
        {
            fog = new GameObject("Fog").AddComponent<FogSetByQuality>();
            fog.setedValues = [new FogDistance { quality = 0, min = 3f, max = 20f }];
        });
        DistrictWorld.OpenDistrict(DistrictWorld.B, _ => { });
        // A value that no record contains, so the drop to 20 can only come from the change of
        // active district.
        RenderSettings.FogEndDistance = 500f;
        DistrictWorld.MakeActive(DistrictWorld.B);
        Assert.Equal(20f, RenderSettings.FogEndDistance);
        // A destroyed component must no longer react to district changes. The Tick lets the
        // destruction finish, and the second 500 then has to survive the switch.
        EngineObject.Destroy(fog.GameObject);
        Tick();
        RenderSettings.FogEndDistance = 500f;
        DistrictWorld.MakeActive(DistrictWorld.Logic);
        Assert.Equal(500f, RenderSettings.FogEndDistance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFogSwitchFollowsItsObject(bool enableOnEnable)
    {
        var holder = new GameObject("FogSwitch");
        holder.AddComponent<FogDisabler>().EnableOnEnable = enableOnEnable;
        // The component was added to an active object before its flag was set, so the object is
        // switched off and on to enable it with the flag in place.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(enableOnEnable, RenderSettings.Fog);
        holder.SetActive(false);
        Assert.Equal(!enableOnEnable, RenderSettings.Fog);
    }
}
