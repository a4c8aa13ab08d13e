/*
 * Feeds nicknames to a NicknameValidator component and compares both the verdict and the text left
 * in ErrorMessage.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Tests.Online;

public sealed class NicknameValidatorTests : WorldTest
{
    /// <summary>
    /// The lengths sit one step outside the range: "ab" has 2 characters and "ThirteenChars" has
    /// 13. "Ünder" has five and still expects the length message.
    /// </summary>
    [Theory]
    [InlineData("Walker12", true, "")]
    [InlineData("Two words", false, "Nickname cannot contain spaces")]
    [InlineData("a.b", false, "Nickname cannot contain special characters")]
    [InlineData("Quote'", false, "Nickname cannot contain special characters")]
    [InlineData("ab", false, "Nickname must be between 3 and 12 characters")]
    [InlineData("ThirteenChars", false, "Nickname must be between 3 and 12 characters")]
    [InlineData("Ünder", false, "Nickname must be between 3 and 12 characters")]
    public void FirstFailingCheck_GivesItsMessage(string nickname, bool valid, string message)
    {
        var validator = new GameObject("Validator").AddComponent<NicknameValidator>();

        Assert.Equal((valid, message), (validator.ValidateNick(nickname), validator.ErrorMessage));
    }
}
