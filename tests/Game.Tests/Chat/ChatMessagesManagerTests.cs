/*
 * Checks how a chat channel is turned into rich text: one line per message, oldest first, with the
 * sender in a coloured tag. Channel builds a public channel from sender and message pairs, and the
 * tests call the static methods of ChatMessagesManager on it, so no world or service is needed.
 * Names and messages come from players, so their markup must be escaped.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Multiplayer.Chat;
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Game.Tests.Chat;

public sealed class ChatMessagesManagerTests
{
    private static ChatChannel Channel(params (string Sender, string Message)[] lines)
    {
        var channel = new ChatChannel("Global", isPrivate: false);
        for (var i = 0; i < lines.Length; i++)
            channel.Add(lines[i].Sender, lines[i].Message, i + 1);
        return channel;
    }

    /// <summary>
    /// The braces in the second message must come through as written, which composite formatting of
    /// the text would break. An empty channel gives an empty string.
    /// </summary>
    public static TheoryData<(string, string)[], string> Channels => new()
    {
        { [], "" },
        { [("ann", "hi")], "<color=#FFFFFF>ann:</color> hi" },
        {
            [("ann", "hi"), ("bob", "{0} and }"), ("cid", "bye")],
            "<color=#FFFFFF>ann:</color> hi\n<color=#FFFFFF>bob:</color> {0} and }\n<color=#FFFFFF>cid:</color> bye"
        },
    };

    [Theory, MemberData(nameof(Channels))]
    public void ToStringMessages_JoinsLinesOldestFirstWithoutATrailingBreak((string, string)[] lines, string expected) =>
        Assert.Equal(expected, ChatMessagesManager.ToStringMessages(Channel(lines), null));

    /// <summary>
    /// Channels are clamped to 0..1, scaled to 255 and rounded: 0.5 gives 127.5 and so 80 in hex, 2
    /// gives FF, -1 gives 00. The alpha of 0.3 leaves no trace.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, "FFFFFF")]
    [InlineData(0f, 0.5f, 1f, "0080FF")]
    [InlineData(2f, -1f, 0.2f, "FF0033")]
    public void SetNicknameColor_WritesRgbWithoutAlpha(float r, float g, float b, string expected) =>
        Assert.Equal(expected, ChatMessagesManager.SetNicknameColor(new Color(r, g, b, 0.3f)));

    [Fact]
    public void GetMessageToDisplayFromIndex_GivesOneLineInTheColour()
    {
        var channel = Channel(("ann", "first"), ("bob", "second"));
        // The index counts from zero, so 1 is Bob's line.
        Assert.Equal("<color=#C0C2C7>bob:</color> second", ChatMessagesManager.GetMessageToDisplayFromIndex(channel, 1, new Color(0.753f, 0.761f, 0.78f)));
    }

    /// <summary>
    /// A colour tag around the whole message is kept, while what lies between its opening and the
    /// last closing tag is escaped. In the second row the inner closing tag and the size tag
    /// therefore show as text. The sender's name gets no such exception.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FF00>hello</color>", "<color=#00FF00>hello</color>")]
    [InlineData("<color=#00FF00>a</color><size=90>b</color>", "<color=#00FF00>a&lt;/color&gt;&lt;size=90&gt;b</color>")]
    [InlineData("<b>bold", "&lt;b&gt;bold")]
    [InlineData("fish & chips", "fish &amp; chips")]
    public void OtherPlayersText_CannotOpenTags(string message, string shown) =>
        Assert.Equal("<color=#FFFFFF>&lt;i&gt;eve:</color> " + shown, ChatMessagesManager.ToStringMessages(Channel(("<i>eve", message)), null));
}
