namespace Hollowtown.Services.Adverts;

/// <summary>How a shown advert ended.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}
