using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>The values used while no remote configuration has been fetched.</summary>
public sealed class RemoteConfigDefaults : IRemoteConfigValues
{
    public const int DefaultRespawnPointTimeInSec = 1800;

    /// <summary>The shipped level curve, in the same form as the remote value, relative to the content folder.</summary>
    public static readonly string DefaultLevelFunctionPath = Path.Combine("progression", "PlayerLvlFnc.json");

    private readonly Lazy<string> levelFunction = new(ReadDefaultLevelFunction);

    public TimeSpan GetTimeOfPlayTimePoint() => TimeSpan.FromSeconds(DefaultRespawnPointTimeInSec);

    public float GetPlayerLevelFunctionVersion() => 0f;

    public string GetPlayerLevelFunctionString() => levelFunction.Value;

    public static string ReadDefaultLevelFunction() =>
        File.ReadAllText(Path.Combine(ContentLoader.Root, DefaultLevelFunctionPath));
}
