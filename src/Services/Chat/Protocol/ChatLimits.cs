namespace Hollowtown.Services.Chat.Protocol;

/// <summary>Limits the chat client and service share; the service refuses what goes over them.</summary>
public static class ChatLimits
{
    public const int MaxTokenLength = 2048;
    public const int MaxUserIdLength = 64;
    public const int MaxChannelNameLength = 64;
    public const int MaxMessageLength = 500;

    /// <summary>Longest text read off the wire, so a line over <see cref="MaxMessageLength"/> is refused, not taken for garbage.</summary>
    public const int MaxReadableTextLength = 4 * MaxMessageLength;

    /// <summary>Largest notice the service sends; a longer history goes out in several.</summary>
    public const int MaxNoticeBytes = 48 * 1024;
    public const int MaxChannelsPerRequest = 32;
    public const int MaxMessagesPerNotice = 256;

    /// <summary>Joins two user ids into their private channel's name; the order is fixed so both sides share one name.</summary>
    public const char PrivateSeparator = ':';

    public static string PrivateChannelName(string a, string b) =>
        string.CompareOrdinal(a, b) <= 0 ? a + PrivateSeparator + b : b + PrivateSeparator + a;

    public static bool IsValidChannelName(string name) =>
        name.Length is > 0 and <= MaxChannelNameLength && !name.Contains(PrivateSeparator) && !name.Any(char.IsControl);
}
