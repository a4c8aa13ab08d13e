namespace Hollowtown.Services.Backend.Accounts;

/// <summary>The outcome of the account picker: an identity token, or why there is none.</summary>
public sealed record AccountPickerResult(AccountPickerStatus Status, string? IdToken)
{
    public static readonly AccountPickerResult Cancelled = new(AccountPickerStatus.Cancelled, null);
    public static readonly AccountPickerResult Faulted = new(AccountPickerStatus.Faulted, null);
}
