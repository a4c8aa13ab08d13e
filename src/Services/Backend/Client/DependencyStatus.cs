/*
 * A two-value status whose default, zero, is Available.
 */
namespace Hollowtown.Services.Backend.Client;

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
