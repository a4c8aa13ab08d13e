/*
 * JSON metadata for the two chat content types, built once with ContentLoader's options and used
 * by ChatContent.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;

namespace Hollowtown.Game.Multiplayer.Chat;

[JsonSerializable(typeof(QuickChatData))]
[JsonSerializable(typeof(ChatChannelsData))]
internal sealed partial class ChatContentContext : JsonSerializerContext
{
    public static ChatContentContext Content { get; } = new(ContentLoader.CreateOptions());
}
