namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The public channels of the menu chat and the history each brings when joined.</summary>
public sealed class ChatChannelsData
{
    public const string ContentFile = "chat/channels.json";

    public required List<string> channels;
    public int historyLengthOnSubscribe;
}
