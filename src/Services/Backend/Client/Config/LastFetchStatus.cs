namespace Hollowtown.Services.Backend.Client.Config;

/// <summary>
/// Describes the latest fetch that finished; one answered from cache changes nothing.
/// </summary>
public enum LastFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
}
