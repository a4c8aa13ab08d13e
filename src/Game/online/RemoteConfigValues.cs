/*
 * Forwards the progress rules' configuration reads to the static RemoteConfigController on each
 * call, holding no state, so a later read gets whatever the controller returns then.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>The remote configuration as the progress rules read it.</summary>
public sealed class RemoteConfigValues : IRemoteConfigValues
{
    public TimeSpan GetTimeOfPlayTimePoint() => RemoteConfigController.GetTimeOfPlayTimePoint();

    public float GetPlayerLevelFunctionVersion() => RemoteConfigController.GetPlayerLevelFunctionVersion();

    public string GetPlayerLevelFunctionString() => RemoteConfigController.GetPlayerLevelFunctionString();
}
