using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>A district's light rig, switched on by the light manager only while its district is active.</summary>
public sealed class GameSceneLightController : Component
{
    public GameObject? environmentLight;

    public void SetLight(bool enable)
    {
        if (environmentLight.Alive())
            environmentLight.SetActive(enable);
    }

    protected override void Start() => LightManager.Instance?.AddGameSceneLights(this);

    protected override void OnDestroy()
    {
        if (LightManager.Instance.Alive())
            LightManager.Instance.RemoveGameSceneLights(this);
    }
}
