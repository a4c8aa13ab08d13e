namespace Hollowtown.Services.Backend.Data;

/// <summary>How a query orders the children of its node.</summary>
public enum QueryOrder
{
    ByKey,
    ByValue,
    ByChild,
}
