namespace Hollowtown.Services.Backend.Accounts;

/// <summary>
/// What a nickname may be: 3 to 12 letters A-Z, a-z and digits, as the game's own check allows. Account ids are
/// longer, so no nickname can pass for one.
/// </summary>
public static class NicknameFormat
{
    public const int MinLength = 3;
    public const int MaxLength = 12;

    public static bool IsValid(string name) =>
        name.Length is >= MinLength and <= MaxLength && name.All(char.IsAsciiLetterOrDigit);
}
