namespace Hollowtown.Game.Online;

/// <summary>The answer of the backend's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
