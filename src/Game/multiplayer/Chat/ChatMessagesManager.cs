using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Services.Chat.Client;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Turns chat messages into the rich-text lines every chat view shows.</summary>
public static partial class ChatMessagesManager
{
    public const string DefaultColorCode = "FFFFFF";

    /// <summary>The colour as six hexadecimal digits RRGGBB; white when none is given.</summary>
    public static string SetNicknameColor(Color? color)
    {
        if (color is not { } c)
            return DefaultColorCode;
        return string.Create(CultureInfo.InvariantCulture, $"{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}");
    }

    /// <summary>All messages of the channel, oldest first, one line each.</summary>
    public static string ToStringMessages(ChatChannel channel, Color? color)
    {
        var code = SetNicknameColor(color);
        var text = new StringBuilder();
        for (var i = 0; i < channel.MessageCount; i++)
        {
            if (i > 0)
                text.Append('\n');
            text.Append(ChatLine(code, channel.Senders[i], channel.Messages[i]));
        }
        return text.ToString();
    }

    /// <summary>The line of one message, without a line break.</summary>
    public static string GetMessageToDisplayFromIndex(ChatChannel channel, int index, Color? color) =>
        ChatLine(SetNicknameColor(color), channel.Senders[index], channel.Messages[index]);

    /// <summary>One line: the sender in the colour, a colon, a space and the message.</summary>
    public static string ChatLine(string colorCode, string sender, string message) =>
        "<color=#" + colorCode + ">" + RichTextMarkup.Escape(sender) + ":</color> " + SafeMessage(message);

    /// <summary>
    /// Text other players sent shows as written: only the one colour tag that wraps a whole in-game line keeps its
    /// meaning, so nobody can open a tag that breaks the view.
    /// </summary>
    public static string SafeMessage(string message)
    {
        var wrapped = ColorWrapped().Match(message);
        return wrapped.Success
            ? "<color=#" + wrapped.Groups[1].Value + ">" + RichTextMarkup.Escape(wrapped.Groups[2].Value) + "</color>"
            : RichTextMarkup.Escape(message);
    }

    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    [GeneratedRegex("^<color=#([0-9A-Fa-f]{6})>(.*)</color>$", RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex ColorWrapped();
}
