/*
 * Tests a nickname in a fixed order, spaces first, then listed special characters, then the
 * overall pattern, and stops at the first failure. The result comes back as a bool while the
 * reason stays in ErrorMessage, which each call overwrites and a success empties, so read it
 * before validating another name.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Hollowtown.Engine;

namespace Hollowtown.Game.Online;

/// <summary>Checks a nickname: no spaces, no special characters, only letters and digits within the length bounds.</summary>
public sealed class NicknameValidator : Component
{
    private const string SpecialCharacters = "!@#$%^&*(),.?:{}|<>\"'";

    public int minNickLength = 3;
    public int maxNickLength = 12;

    public string ErrorMessage { get; private set; } = "";

    public int MinNickLength => minNickLength;

    public int MaxNickLength => maxNickLength;

    public bool ValidateNick(string nickname)
    {
        if (nickname.Contains(' ', StringComparison.Ordinal))
            return Fail("Nickname cannot contain spaces");
        if (nickname.IndexOfAny(SpecialCharacters.ToCharArray()) >= 0)
            return Fail("Nickname cannot contain special characters");
        // Doubled braces come out of Format as single ones, so the default bounds give
        // "^[A-Za-z0-9]{3,12}$". The bounds are read on every call, so changed fields apply at
        // once.
        var pattern = string.Format(CultureInfo.InvariantCulture, "^[A-Za-z0-9]{{{0},{1}}}$", minNickLength, maxNickLength);
        if (!Regex.IsMatch(nickname, pattern, RegexOptions.CultureInvariant))
            return Fail(string.Format(CultureInfo.InvariantCulture, "Nickname must be between {0} and {1} characters", minNickLength, maxNickLength));
        ErrorMessage = "";
        return true;
    }

    private bool Fail(string message)
    {
        ErrorMessage = message;
        return false;
    }
}
