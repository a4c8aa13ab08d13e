/*
 * Keeps a set of target values for day or night and moves the scene's current values a little
 * towards them in each Update. Start sets the day targets; after that, entering a named trigger
 * raises one of two flags, and Update copies the matching targets while that flag is up. The same
 * Update carries this object around the pivot, which can bring it into those triggers.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// Turns the sun about a pivot and blends sky, sun, ambient light, fog and water between day and night;
/// trigger volumes named "sunSet" and "sunRise" start the night and the day.
/// </summary>
public sealed class DayNight : Component
{
    public const string SunSetName = "sunSet";
    public const string SunRiseName = "sunRise";
    public const string SkyBlendProperty = "_Blend";
    public const string WaterColorProperty = "_horizonColor";
    public const float DaySunIntensity = 0.5f;

    public Material? _skybox;
    public Material? _waterMat;
    public GameObject? _Sun;
    public GameObject? _rotationPoint;
    public Color day = new(0.55f, 0.55f, 0.6f);
    public Color night = new(0.08f, 0.09f, 0.15f);
    public Color dayFog = new(0.6f, 0.62f, 0.65f);
    public Color nightFog = new(0.05f, 0.06f, 0.1f);
    public Color riverDay = new(0.2f, 0.35f, 0.4f);
    public Color riverNight = new(0.03f, 0.05f, 0.08f);
    public float _sunSpeed = 1f;
    public float smooth = 0.5f;

    private Light? sunLight;
    private Color ambientColor;
    private Color newFog;
    private Color riverColor;
    private float newIntensity;
    private float newMaterialBlend;
    private float curMaterialBlend;
    private bool startTheDay;
    private bool startTheNight;

    protected override void Start()
    {
        // Without a sun object or a light on it, only the intensity step is left out; the other
        // blends still run.
        sunLight = _Sun.Alive() ? _Sun.GetComponent<Light>() : null;
        SetDayTargets();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_rotationPoint.Alive())
            Transform.RotateAround(_rotationPoint.Transform.Position, -Vector3.UnitX, _sunSpeed * dt);
        // The targets are copied again each frame while the flag is up, so a colour changed during
        // play takes effect.
        if (startTheDay)
            SetDayTargets();
        if (startTheNight)
            SetNightTargets();

        // Each step covers a share of the distance still left, so changes start fast and ease out.
        // With a frame of 0.02 s and smooth 0.5 the share is 0.01, and an intensity of 0.5 heading
        // for 0 becomes 0.495.
        var t = dt * smooth;
        if (sunLight.Alive())
            sunLight.intensity = Mathf.Lerp(sunLight.intensity, newIntensity, t);
        // The sky blend is tracked in a field, whereas the water and render settings are read back
        // as their own current values.
        curMaterialBlend = Mathf.Lerp(curMaterialBlend, newMaterialBlend, t);
        _skybox?.SetFloat(SkyBlendProperty, curMaterialBlend);
        _waterMat?.SetColor(WaterColorProperty, Color.Lerp(_waterMat.GetColor(WaterColorProperty), riverColor, t));
        RenderSettings.AmbientLight = Color.Lerp(RenderSettings.AmbientLight, ambientColor, t);
        RenderSettings.FogColor = Color.Lerp(RenderSettings.FogColor, newFog, t);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Names must match exactly, and the two flags are switched together so that day and night
        // targets never compete.
        if (other.GameObject.Name == SunSetName)
        {
            startTheNight = true;
            startTheDay = false;
        }
        else if (other.GameObject.Name == SunRiseName)
        {
            startTheDay = true;
            startTheNight = false;
        }
    }

    private void SetDayTargets()
    {
        newIntensity = DaySunIntensity;
        newMaterialBlend = 0f;
        ambientColor = day;
        newFog = dayFog;
        riverColor = riverDay;
    }

    private void SetNightTargets()
    {
        newIntensity = 0f;
        newMaterialBlend = 1f;
        ambientColor = night;
        newFog = nightFog;
        riverColor = riverNight;
    }
}
