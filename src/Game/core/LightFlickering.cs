using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Moves its light's intensity toward a fresh random value each frame, so it flickers.</summary>
public sealed class LightFlickering : Component
{
    public const float MinIntensity = 0.2f;
    public const float MaxIntensity = 1f;

    public float smooth = 5f;

    private Light? lightSource;

    protected override void Awake() => lightSource = GetComponent<Light>();

    protected override void Update()
    {
        if (!lightSource.Alive() || !lightSource.Enabled)
            return;
        var target = MinIntensity + Random.Shared.NextSingle() * (MaxIntensity - MinIntensity);
        lightSource.intensity = Mathf.Lerp(lightSource.intensity, target, Time.DeltaTime * smooth);
    }
}
