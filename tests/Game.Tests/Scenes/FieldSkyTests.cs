using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>The terrain field's sky as its scene builds it: fog by quality and the turning sun.</summary>
public sealed class FieldSkyTests : WorldTest
{
    private static Light Sun => GameObject.Find("Sun")!.GetComponent<Light>()!;

    [Theory]
    [InlineData(0, 140f)]
    [InlineData(2, 260f)]
    public void TheFieldsFogReachesAsFarAsTheQualityAllows(int level, float end)
    {
        QualitySettings.Level = level;
        TerrainGeneratorScene.Register();
        SceneManager.LoadScene(TerrainGeneratorScene.Name);
        Tick(2);
        Assert.True(RenderSettings.Fog);
        Assert.Equal((FogMode.Linear, end), (RenderSettings.FogMode, RenderSettings.FogEndDistance));
    }

    [Fact]
    public void TheSunSetsOverTheFieldIntoTheNight_AndRisesAgainIntoTheDay()
    {
        TerrainGeneratorScene.Register();
        SceneManager.LoadScene(TerrainGeneratorScene.Name);
        Tick(2);
        var dayAmbient = RenderSettings.AmbientLight;

        // from its morning height the sun needs some 130 degrees to the horizon, then the night darkens within seconds
        TickUntil(() => Sun.intensity < 0.05f, "the night came", frames: 200, seconds: 0.5f);
        Assert.True(RenderSettings.AmbientLight.R < dayAmbient.R * 0.5f);
        Assert.True(Sun.Transform.Position.Y < 0f);

        TickUntil(() => Sun.intensity > 0.45f, "the day came again", frames: 300, seconds: 0.5f);
        Assert.True(RenderSettings.AmbientLight.R > dayAmbient.R * 0.9f);
        Assert.True(Sun.Transform.Position.Y > 0f);
    }
}
