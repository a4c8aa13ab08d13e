namespace Hollowtown.Services.Chat.Service;

/// <summary>Settings of the chat service.</summary>
public sealed record ChatServiceSettings
{
    /// <summary>Lines each channel keeps for subscribers who ask for history.</summary>
    public int HistoryLength { get; init; } = 100;

    public int MaxChannelsPerUser { get; init; } = 32;

    /// <summary>Bytes of text each channel's history keeps at most; the oldest lines go first.</summary>
    public int HistoryBytes { get; init; } = 128 * 1024;

    /// <summary>Messages a connection may send in one second; more are refused.</summary>
    public int MaxMessagesPerSecond { get; init; } = 30;
}
