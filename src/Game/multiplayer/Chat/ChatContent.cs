using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Chat;

/// <summary>Reads the chat's designer data: the public channels and the quick-chat phrases.</summary>
public static class ChatContent
{
    public static ChatChannelsData LoadChannels()
    {
        var data = ContentLoader.Load(ChatChannelsData.ContentFile, ChatContentContext.Content.ChatChannelsData);
        ContentLoader.ThrowIfAny(data.channels.Where(string.IsNullOrWhiteSpace).Select(_ => $"{ChatChannelsData.ContentFile}: channels: a name is required").ToList());
        return data;
    }

    /// <summary>Read afresh on each call: the buttons keep their localised labels in the phrases.</summary>
    public static QuickChatData LoadQuickChat()
    {
        var data = ContentLoader.Load(QuickChatData.ContentFile, ChatContentContext.Content.QuickChatData);
        ContentLoader.ThrowIfAny(data.phrases
            .Where(p => string.IsNullOrWhiteSpace(p.messageLocalizationKey) || string.IsNullOrWhiteSpace(p.buttonTextLocalizationKey))
            .Select(p => $"{QuickChatData.ContentFile}: {p.messageLocalizationKey}: both keys are required").ToList());
        return data;
    }
}
