using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Switches the scene fog with this object: to the set value when enabled, to the opposite when disabled.</summary>
public sealed class FogDisabler : Component
{
    public bool EnableOnEnable;

    protected override void OnEnable() => RenderSettings.Fog = EnableOnEnable;

    protected override void OnDisable() => RenderSettings.Fog = !EnableOnEnable;
}
