/*
 * Checks the day and night cycle and the flickering light. DayNight circles a pivot and, when it
 * meets a trigger volume named for sunset or sunrise, blends the sky, sun, ambient light, fog and
 * water toward that state over the following frames. Enter creates such a volume on the spot, and
 * the tests then let time pass and compare the results. LightFlickering is sampled frame by frame.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class DayNightTests : MapTest
{
    private readonly DayNight cycle;
    private readonly Light sun;
    private readonly Material sky = new(Color.White);
    private readonly Material water = new(Color.White);

    public DayNightTests()
    {
        var pivot = new GameObject("Pivot");
        var sunObject = new GameObject("Sun");
        sun = sunObject.AddComponent<Light>();
        sun.intensity = 0.5f;
        var cycleObject = new GameObject("DayNight");
        // The pivot stays at the origin, so this sets an orbit radius of 10.
        cycleObject.Transform.Position = new Vector3(0f, 0f, 10f);
        // A trigger meeting needs a rigid body on one side; being kinematic, this one is moved by
        // the script and not by gravity.
        cycleObject.AddComponent<Rigidbody>().isKinematic = true;
        cycleObject.AddComponent<SphereCollider>().isTrigger = true;
        cycle = cycleObject.AddComponent<DayNight>();
        cycle._Sun = sunObject;
        cycle._rotationPoint = pivot;
        cycle._skybox = sky;
        cycle._waterMat = water;
        cycle._sunSpeed = 10f;
        cycle.smooth = 1f;
        Tick();
    }

    private void Enter(string name)
    {
        var volume = new GameObject(name);
        // Placed where the cycle is now, since it keeps moving, so that the two overlap in the
        // next Tick. The object's name decides which blend begins.
        volume.Transform.Position = cycle.Transform.Position;
        volume.AddComponent<BoxCollider>().isTrigger = true;
        Tick();
    }

    [Fact]
    public void TheSunTurnsAboutThePivotAroundNegativeX()
    {
        Tick(9, 1f);
        var position = cycle.Transform.Position;
        // The radius must hold while the turn about negative X lifts the cycle from z = 10 toward
        // positive y.
        Assert.Equal(10f, position.Length(), 3);
        Assert.True(position.Y > 0f);
    }

    [Fact]
    public void SunSetBlendsTowardNightAndSunRiseBackTowardDay()
    {
        Enter(DayNight.SunSetName);
        // Six seconds at smooth 1 bring the blend close to its target but not necessarily onto it,
        // hence the limits and two-decimal comparisons.
        Tick(60, 0.1f);
        Assert.True(sky.GetFloat(DayNight.SkyBlendProperty) > 0.99f);
        Assert.True(sun.intensity < 0.01f);
        Assert.Equal(cycle.night.R, RenderSettings.AmbientLight.R, 2);
        Assert.Equal(cycle.nightFog.B, RenderSettings.FogColor.B, 2);
        Assert.Equal(cycle.riverNight.G, water.GetColor(DayNight.WaterColorProperty).G, 2);
        Enter(DayNight.SunRiseName);
        Tick(60, 0.1f);
        Assert.True(sky.GetFloat(DayNight.SkyBlendProperty) < 0.01f);
        Assert.Equal(DayNight.DaySunIntensity, sun.intensity, 2);
        Assert.Equal(cycle.day.R, RenderSettings.AmbientLight.R, 2);
    }
}

public sealed class LightFlickeringTests : MapTest
{
    [Fact]
    public void TheIntensityStaysBetweenTheBoundsAndAnOffLightIsLeftAlone()
    {
        var light = new GameObject("Lamp").AddComponent<Light>();
        light.GameObject.AddComponent<LightFlickering>().smooth = 20f;
        var seen = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            Tick(1, 0.05f);
            seen.Add(light.intensity);
        }
        Assert.All(seen, v => Assert.InRange(v, LightFlickering.MinIntensity, LightFlickering.MaxIntensity));
        // More than ten different values in 50 frames rule out a light that stays within bounds
        // only because it is stuck.
        Assert.True(seen.Distinct().Count() > 10);
        // While the light is disabled the flicker must not write to it, so the 3 set by hand has
        // to last through five frames.
        light.Enabled = false;
        light.intensity = 3f;
        Tick(5);
        Assert.Equal(3f, light.intensity);
    }
}
