namespace Hollowtown.Services.Chat.Service;

/// <summary>Settings of the chat service.</summary>
public sealed record ChatServiceSettings
{
    /// <summary>Lines each channel keeps for subscribers who ask for history.</summary>
    public int HistoryLength { get; init; } = 100;

    public int MaxChannelsPerUser { get; init; } = 32;
}
