/*
 * Keeps a pick the player cancelled apart from one that failed.
 */
namespace Hollowtown.Services.Backend.Accounts;

public enum AccountPickerStatus
{
    Succeeded,
    Cancelled,
    Faulted,
}
