namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>The quick-chat phrases, in button order.</summary>
public sealed class QuickChatData
{
    public const string ContentFile = "chat/quickChat.json";

    public required List<PredefinedChatText> phrases;
}
