/*
 * Gives each chat message a code by which the receiver picks how to read the rest: 1 to 5 go from
 * client to service, 64 to 69 from service to client.
 */
namespace Hollowtown.Services.Chat.Protocol;

/// <summary>The first byte of every chat message. Never reuse a code.</summary>
public static class ChatOp
{
    public const byte AuthRequest = 1;
    public const byte SubscribeRequest = 2;
    public const byte UnsubscribeRequest = 3;
    public const byte PublishRequest = 4;
    public const byte PrivateMessageRequest = 5;

    public const byte AuthReply = 64;
    public const byte SubscribeReply = 65;
    public const byte UnsubscribeReply = 66;
    public const byte MessagesNotice = 67;
    public const byte PrivateMessageNotice = 68;
    public const byte RefusedNotice = 69;
}
