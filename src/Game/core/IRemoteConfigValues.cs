namespace Hollowtown.Game.Core;

/// <summary>The remote configuration values the progress rules read.</summary>
public interface IRemoteConfigValues
{
    /// <summary>"TimeOfPlayTimePoint": the period of one play-time point.</summary>
    TimeSpan GetTimeOfPlayTimePoint();

    /// <summary>"PlayerLvlFncV": the version of the level curve.</summary>
    float GetPlayerLevelFunctionVersion();

    /// <summary>"PlayerLvlFnc": the level curve as JSON text.</summary>
    string GetPlayerLevelFunctionString();
}
