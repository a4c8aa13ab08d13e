/*
 * Returns settable properties as the remote values, so a test changes an answer by assigning it;
 * the period starts at 1800 seconds, half an hour.
 */
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Fakes;

public sealed class FakeRemoteConfig : IRemoteConfigValues
{
    public TimeSpan Period { get; set; } = TimeSpan.FromSeconds(1800);
    public float Version { get; set; } = 3f;
    public string LevelFunction { get; set; } = "";

    public TimeSpan GetTimeOfPlayTimePoint() => Period;

    public float GetPlayerLevelFunctionVersion() => Version;

    public string GetPlayerLevelFunctionString() => LevelFunction;
}
