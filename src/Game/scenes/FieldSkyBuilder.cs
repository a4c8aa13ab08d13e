using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The terrain field's sky: the sun turns over the field and passes markers at the horizon that start the night and
/// the day, and the fog reaches as far as the quality level allows.
/// </summary>
internal static class FieldSkyBuilder
{
    public const float SunDistance = 200f;
    public const float SunDegreesPerSecond = 3f;
    private const float StartElevation = 50f;

    public static DayNight Build(Vector3 middle)
    {
        var fog = new GameObject("FogByQuality").AddComponent<FogSetByQuality>();
        fog.setedValues =
        [
            new FogDistance { quality = 0, min = 30f, max = 140f },
            new FogDistance { quality = 1, min = 50f, max = 200f },
            new FogDistance { quality = 2, min = 60f, max = 260f },
        ];

        var pivot = new GameObject("SunPivot");
        var radians = StartElevation * MathF.PI / 180f;
        pivot.Transform.Position = middle + new Vector3(0f, MathF.Sin(radians), MathF.Cos(radians)) * SunDistance;
        // the pivot is moved by its transform, and its volume meets the horizon markers on the way round
        pivot.AddComponent<Rigidbody>().isKinematic = true;
        var body = pivot.AddComponent<SphereCollider>();
        body.isTrigger = true;
        body.radius = 8f;
        var sun = new GameObject("Sun", pivot.Transform).AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.Transform.LookAt(middle);
        // the sun turns from the +z horizon over the top toward -z, so it sets at -z and rises again at +z
        Marker(DayNight.SunSetName, middle - Vector3.UnitZ * SunDistance);
        Marker(DayNight.SunRiseName, middle + Vector3.UnitZ * SunDistance);

        var cycle = pivot.AddComponent<DayNight>();
        cycle._Sun = sun.GameObject;
        cycle._rotationPoint = new GameObject("SunRotationPoint");
        cycle._rotationPoint.Transform.Position = middle;
        cycle._skybox = new Material(Color.White);
        cycle._sunSpeed = SunDegreesPerSecond;
        cycle.day = new Color(0.4f, 0.42f, 0.46f);
        cycle.dayFog = new Color(0.62f, 0.7f, 0.78f);
        return cycle;
    }

    private static void Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = position;
        var volume = marker.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(60f, 30f, 30f);
    }
}
